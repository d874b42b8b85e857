global using System.Numerics;
global using Zelvendo.Client.Frame.Screens;
global using Zelvendo.Client.Tests.Harness;
global using Zelvendo.Engine.Scene;
global using Zelvendo.Engine.Widgets;
global using Zelvendo.Testing;
global using static Zelvendo.Client.Frame.Localization.Texts;
