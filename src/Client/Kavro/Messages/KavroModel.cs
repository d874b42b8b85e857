using Zelvendo.Client.Frame.Cards;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>What the card game keeps for screens that open after the server has spoken.</summary>
public interface IKavroModel
{
    /// <summary>The latest state from the server, which a card table that is created late lays out.</summary>
    GameDetailsVO? GameDetails { get; set; }

    /// <summary>The face-down cards of the first pile, once the server has shown them.</summary>
    Card[]? HiddenCards { get; set; }

    /// <summary>The faces of <see cref="HiddenCards"/>, in the same order.</summary>
    Sprite?[]? HiddenCardSprites { get; set; }

    /// <summary>The whole table has been asked for, after a message that could not be used, and has not come yet.</summary>
    bool IsTableAsked { get; set; }
}

sealed class KavroModel : IKavroModel
{
    public GameDetailsVO? GameDetails { get; set; }

    public Card[]? HiddenCards { get; set; }

    public Sprite?[]? HiddenCardSprites { get; set; }

    public bool IsTableAsked { get; set; }
}
