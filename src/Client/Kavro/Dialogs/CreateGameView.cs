namespace Zelvendo.Client.Kavro.Dialogs;

/// <summary>The dialog in which a player sets up a new table.</summary>
public sealed class CreateGameView : TableOptionsView
{
    /// <summary>The tier in which the table opens.</summary>
    public string? RoomName { get; set; }

    public required InputField BetInputField { get; init; }

    /// <summary>The stakes that the tier allows.</summary>
    public required Label BetRangeText { get; init; }

    public required Button MinusButton { get; init; }

    public required Button PlusButton { get; init; }

    public required ValueChoice TypeToggleGroup { get; init; }

    public required ValueChoice TimeToggleGroup { get; init; }

    public required ValueChoice ScoreToggleGroup { get; init; }

    public required Button AcceptButton { get; init; }
}
