using Zelvendo.Client.Kavro.Messages;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>The cards not yet dealt: top last, with the open bottom card across them.</summary>
sealed class Deck(IngameView view)
{
    const float Thickness = 0.25f;
    static readonly Vector2 OpenCardPlace = new(70, -30);

    /// <param name="count">All cards, the open one included.</param>
    /// <param name="openCard">The bottom card, or 0 when none is shown.</param>
    public void LayOut(int count, int openCard)
    {
        if (openCard != KavroRules.NoCard)
        {
            var card = view.Dealer.Add(view.CreateCard(openCard));
            (card.Position, card.Rotation, card.Shadow) = (OpenCardPlace, 90, CardShadow.Right);
            count--;
        }

        for (var i = 0; i < count; i++)
        {
            var card = view.Dealer.Add(view.CreateCard(KavroRules.FaceDown));
            (card.Position, card.Shadow) = (new(Thickness * i), i == 0 ? CardShadow.Right : CardShadow.None);
        }
    }

    /// <summary>That many cards from the top down, or as many as are left.</summary>
    public CardView[] Top(int count) => [.. view.Dealer.Children.OfType<CardView>().Reverse().Take(count)];
}
