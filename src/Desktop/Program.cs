using Zelvendo.Desktop;

return CommandLine.Run(args, Game.Play);
