namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>Scales the carousel to the room that it has, and shows under the front card where in the circle it stands.</summary>
sealed class CarouselFrame : Node, IUpdatable
{
    const float RowHeight = CarouselSlots.FrontLift + TierCards.Height, Margin = 16, LargestScale = 1.35f;

    /// <summary>Three whole cards, and enough of the next two to show that the row goes on.</summary>
    const float LeastRowWidth = 1160;

    readonly LobbyContainerView carousel;
    readonly Node row = new();
    readonly Node dots = new() { Layout = new RowLayout(Gap: 8) };

    public CarouselFrame(LobbyContainerView carousel)
    {
        this.carousel = carousel;
        var steering = new Node { Layout = new RowLayout(Gap: 14) }.With(Arrow("back", -1), dots, Arrow("forward", 1));
        Add(row.With(steering.At(Anchor.Bottom, 0, 40), carousel.Fill(), carousel.Disabler.Fill()));
    }

    public void Update()
    {
        var scale = Math.Min(Math.Min((Size.Y - 2 * Margin) / RowHeight, Size.X / LeastRowWidth), LargestScale);
        (row.Scale, row.SizeDelta) = (new(scale), new(Size.X / scale, RowHeight));

        while (dots.Children.Count < carousel.Children.Count)
            dots.Add(new Box { Radius = Box.Round }.Sized(10));
        for (var index = 0; index < dots.Children.Count; index++)
            ((Box)dots.Children[index]).Color = index == carousel.ActiveIndex ? Palette.Gold : Palette.Mist.WithAlpha(0.35f);
        dots.Parent!.Active = dots.Children.Count > 1;
    }

    Button Arrow(string icon, int places) =>
        Buttons.Icon(icon, size: 48).Set(arrow => arrow.Clicked += () => carousel.Step(places));
}
