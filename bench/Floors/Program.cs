using Zelvendo.Floors;

// The bare programs that the game is measured against. They share no code with it, and load nothing that they do not need.
return args switch
{
    ["cards", var frames] => TurningCards.Run(int.Parse(frames)),
    ["cards-for", var seconds] => TurningCards.RunFor(double.Parse(seconds)),
    ["echo"] => Echo.Run(),
    _ => 2,
};
