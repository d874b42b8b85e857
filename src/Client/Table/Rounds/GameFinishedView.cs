using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>The end of a game. The card game writes the result into <see cref="Container"/>.</summary>
public sealed class GameFinishedView : FeltView
{
    /// <summary>The game-over message.</summary>
    public KeyValueObject Data { get; set; } = new();

    public required Node Container { get; init; }

    public required Button QuitButton { get; init; }
    public required Button AcceptButton { get; init; }
}
