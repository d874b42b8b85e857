/*
 * Rebuilds the middle of the table from a list of card values, and holds the offsets and angles at
 * which cards land there. OpenDeskCards empties the container, then either slides the first pile
 * out in a row or scatters the cards by seat. PlayAnimation uses the same places, angles and scale
 * for a card in flight, so a card played live and one laid out here come to rest alike.
 */
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>The cards in the middle, top last. Each lies a little towards the seat that played it, at a random turn.</summary>
sealed class Pile(IngameView view, IIngameModel table)
{
    public const float CardScale = 0.8f;

    /// <summary>The most degrees by which a card lands off its seat's angle.</summary>
    public const float CenterCardRotationRandomize = 40;

    const float FirstPileLeft = -90, FirstPileSpacing = 30, SpreadSeconds = 0.05f;

    /// <summary>
    /// Read from the container on each call, so a card that PlayAnimation moves into it counts at
    /// once and there is no second list to keep in step.
    /// </summary>
    public CardView[] Cards => [.. view.CenterCardContainer.Children.OfType<CardView>()];

    public static Vector2 PlaceOf(IngamePlayerPosition position) => position switch
    {
        IngamePlayerPosition.Bottom => new(0, -30),
        IngamePlayerPosition.Top => new(5, 30),
        IngamePlayerPosition.Left => new(-30, 5),
        IngamePlayerPosition.Right => new(30, 0),
        _ => Vector2.Zero,
    };

    public static float RotationOf(IngamePlayerPosition position) => position switch
    {
        IngamePlayerPosition.Top => 180,
        IngamePlayerPosition.Left => -90,
        IngamePlayerPosition.Right => 90,
        _ => 0,
    };

    /// <summary>
    /// The default gives -40 to 40 degrees; a caller that passes 20 gets 20 to 40, a turn that is
    /// never slight.
    /// </summary>
    public static float RandomTurn(float least = -CenterCardRotationRandomize) =>
        float.Lerp(least, CenterCardRotationRandomize, Stage.Current.Random.NextSingle());

    /// <summary>Lays the pile out. Until the first pile is taken, its three face-down cards lie beside the open ones.</summary>
    public void OpenDeskCards(int[] cards, bool firstCardsTaken)
    {
        view.CenterCardContainer.DestroyChildren();
        if (firstCardsTaken)
        {
            Scatter(cards);
            return;
        }

        // Card 0 stops at x = -90, card 1 at -60 and card 2 at -30. Each starts 0.1 s after the
        // one before and takes 0.1 s longer, so the third arrives at 0.5 s.
        for (var i = 0; i < KavroRules.HiddenCount; i++)
            SlideOut(KavroRules.FaceDown, FirstPileLeft + FirstPileSpacing * i, seconds: 0.1f + 0.1f * i, delay: 0.1f * i);
        // The open cards are added last, so they lie over the face-down ones, and all slide to the
        // middle together.
        foreach (var value in cards)
            SlideOut(value, x: 0, seconds: 0.4f, delay: 0.3f);
    }

    void SlideOut(int value, float x, float seconds, float delay)
    {
        // Each card starts at the leftmost place and stays hidden until its delay is over, or it
        // would be seen waiting there.
        var card = AddUnseen(value).At(FirstPileLeft, 0);
        card.MoveXTo(x, seconds).Delay(delay).OnStart(() => card.Active = true);
    }

    void Scatter(int[] cards)
    {
        foreach (var (index, value) in cards.Index())
        {
            var card = AddUnseen(value);
            // The index alone decides the seat, and with it the offset and angle, so the array
            // must keep the order of play.
            var position = table.GetPosition(table.CalculateSlot(index));
            Tween.Together(
                    card.MoveTo(PlaceOf(position), SpreadSeconds),
                    card.RotateTo(RotationOf(position) + RandomTurn(), SpreadSeconds))
                .Delay(SpreadSeconds * index)
                .OnStart(() => card.Active = true);
        }
    }

    /// <summary>
    /// The card comes back hidden; the caller must make it active when its tween starts.
    /// </summary>
    CardView AddUnseen(int value) => view.CenterCardContainer.Add(view.CreateCard(value).Hidden())
        .Set(card => (card.Scale, card.Shadow) = (new(CardScale), CardShadow.Left));
}
