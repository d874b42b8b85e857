namespace Zelvendo.Client.Table.Rounds;

/// <summary>The end of a game. The card game writes the result into <see cref="Container"/>.</summary>
public sealed class GameFinishedView : View
{
    public const float TimerBarWidth = 386;

    /// <summary>The game-over message.</summary>
    public KeyValueObject Data { get; set; } = new();

    public required Node Container { get; init; }

    /// <summary>Cuts <see cref="TimerBar"/> to the time that is left. Hidden until a timer is started.</summary>
    public required Node TimerBarMask { get; init; }

    public required Box TimerBar { get; init; }
    public required Button QuitButton { get; init; }
    public required Button AcceptButton { get; init; }
}
