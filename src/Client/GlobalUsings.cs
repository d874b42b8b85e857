global using System.Numerics;
global using Zelvendo.Engine.Diagnostics;
global using Zelvendo.Engine.Injection;
global using Zelvendo.Engine.Layouts;
global using Zelvendo.Engine.Routines;
global using Zelvendo.Engine.Scene;
global using Zelvendo.Engine.Tweening;
