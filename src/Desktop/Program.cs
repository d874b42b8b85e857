using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Desktop;
using Zelvendo.Engine.Sdl;

NativeHeap.KeepSmall();

// Reading the art takes longer than anything else before the first frame, so it starts first. The first
// read of the connection settings would cost the splash screen some twenty milliseconds between the server's answer and the
// connection; a read of a few keys on another core now makes it one or two.
_ = Task.Run(Game.PreloadArt);
_ = Task.Run(() => ConfigVO.Parse("""{ "isWeb": false, "host": "", "port": 0 }"""));
return CommandLine.Run(args, Game.Play);
