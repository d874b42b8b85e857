using Zelvendo.Client.Kavro.Messages;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>What one side has taken: a face-down stack, and beside it one open card for each kavro.</summary>
public sealed class CardStack : Node
{
    const float Thickness = 0.25f, KavroSpacing = 40;

    readonly int lean;

    /// <param name="lean">1 to grow up and to the right, −1 to grow the other way.</param>
    public CardStack(int lean = 1)
    {
        this.lean = lean;
        Add(KavroContainer);
    }

    public Node KavroContainer { get; } = new Node().At(CardView.FullSize.X + 18, 0);

    public int FaceDownCount => Children.Count - 1;

    /// <summary>Where the next kavro card goes in <see cref="KavroContainer"/>.</summary>
    public Vector2 NextKavroPlace => new(KavroSpacing * KavroContainer.Children.Count, 0);

    /// <summary>Makes a card the top of the stack without moving it, and returns the place where it belongs.</summary>
    public Vector2 Receive(CardView card)
    {
        card.Shadow = FaceDownCount == 0 ? CardShadow.Right : CardShadow.None;
        card.IsHidden = true;
        card.SetParent(this, keepScreenPlace: true);
        return new(Thickness * FaceDownCount * lean);
    }

    /// <summary>Lays the stack out at once, as it stands in a running game.</summary>
    /// <param name="count">All cards taken. The two of each kavro are not in the face-down stack.</param>
    public void LayOut(int count, int[] kavros, Func<int, CardView> createCard)
    {
        foreach (var value in count > 0 ? kavros : [])
            KavroContainer.Add(createCard(value).Set(card => (card.Position, card.Shadow) = (NextKavroPlace, CardShadow.Left)));

        for (var i = 0; i < count - 2 * kavros.Length; i++)
        {
            var card = createCard(KavroRules.FaceDown);
            (card.Position, card.Scale) = (Receive(card), Vector2.One);
        }
    }

    public void Clear()
    {
        KavroContainer.DestroyChildren();
        foreach (var card in Children.OfType<CardView>().ToArray())
            card.Destroy();
    }
}
