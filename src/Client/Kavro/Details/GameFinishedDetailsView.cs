namespace Zelvendo.Client.Kavro.Details;

/// <summary>Who won the game, how, and how many chips. It moves into the game-over overlay, and goes with it.</summary>
public sealed class GameFinishedDetailsView : View
{
    public Node? Container { get; set; }

    /// <summary>The server's game-over message.</summary>
    public KeyValueObject? Data { get; set; }

    /// <summary>A trophy, unless the player sat at the table and lost.</summary>
    public required Image Emblem { get; init; }

    public required Label Text { get; init; }
}
