using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Breaks;

/// <summary>Says who is on a break and how long it may last. That player can end it.</summary>
public sealed class BreakView : FeltView
{
    /// <summary>Whether the table is paused.</summary>
    public bool Status { get; set; } = true;

    public User? User { get; set; }

    /// <summary>The length of the break, in seconds.</summary>
    public int Timeout { get; set; }

    public required Label DetailsText { get; init; }
    public required Node TimerContainer { get; init; }
    public required Label TimerText { get; init; }
    public required Button AbortButton { get; init; }
}
