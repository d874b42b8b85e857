using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>Shows the table's settings while it waits for players, and counts down once it is full.</summary>
public sealed class GameStartingView : FeltView
{
    /// <summary>The seconds until the start; 0 while players are awaited. Setting it starts the countdown anew.</summary>
    public int Time
    {
        get;
        set
        {
            field = value;
            (Mediator as GameStartingViewMediator)?.StartCountdown();
        }
    }

    public required Label InfoText { get; init; }
    public required TableSummary Summary { get; init; }
    public required Button StartNowButton { get; init; }
    public required Button StartWithBotButton { get; init; }
    public required Button QuitButton { get; init; }
    public required Button InviteButton { get; init; }
}
