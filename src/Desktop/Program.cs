using Zelvendo.Desktop;
using Zelvendo.Engine.Sdl;

NativeHeap.KeepSmall();

// Warming up the parser of the art takes longer than anything else before the first frame, so it starts first.
_ = Task.Run(Game.PreloadArt);
return CommandLine.Run(args, Game.Play);
