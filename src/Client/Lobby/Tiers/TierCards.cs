/*
 * Builds the tier cards of the carousel, with one factory per tier. Each factory calls Card, which
 * makes the labels and buttons that LobbyItemViewMediator fills and listens to, then lays them
 * over the tier's picture. Rim adds a border to the picture button and follows its state by event.
 */
namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>The look of the tier cards: one layout over each tier's own picture.</summary>
static class TierCards
{
    /// <summary>
    /// CarouselFrame takes its row height from this: 125 of lift + 444 = 569 units, so a taller
    /// card makes the carousel scale down sooner.
    /// </summary>
    public const float Width = 328, Height = 444;

    const float Radius = 26;

    /// <summary>
    /// These are functions, not finished cards, so that each call gives a new node and the
    /// translated texts are looked up when a card is built.
    /// </summary>
    public static LobbyItemTemplatesVO Templates { get; } = new()
    {
        Tarnelo = () => Card("tarnelo", "Tarnelo"),
        Pindoru = () => Card("pindoru", "Pindoru"),
        Selvino = () => Card("selvino", "Selvino"),
        Zelvendo = () => Card("zelvendo", "Zelvendo"),
        Murvela = () => Card("murvela", "Murvela"),
        SeriSalon = () => Card("seriSalon", _("Seri Salon")),
        Kardino = () => Card("kardino", "Kardino"),
        Bolveti = () => Card("bolveti", "Bolveti"),
    };

    static LobbyItemView Card(string picture, string title) => new LobbyItemView
    {
        Button = new Button().Fill(),
        BetRangeText = Labels.Title().Set(label => label.FontSize = 26),
        MinEntryText = Labels.Strong(size: 19).Light(),
        UserCountText = Labels.Strong(size: 19).Light(),
        CreateGameButton = Buttons.Gold(_("Masa Aç"), "plus").Sized(224, 56),
    }.Sized(Width, Height).Compose(card =>
    [
        new Box { Color = Palette.Night, Radius = Radius, Shadow = Palette.SoftShadow }.Fill(1),
        card.Button.With(Art.Picture($"Tiers/{picture}", Width, Height), Rim(card.Button)),
        Labels.Title(title).Set(label => label.FontSize = 34).Sized(280, 48).At(Anchor.Top, 0, -16),
        Layout.Column(align: Align.Center).Width(288).At(Anchor.Bottom, 0, 22).With(
            Labels.Strong(_("BAHİS MİKTARI"), 19).Tinted(Palette.LightGold),
            card.BetRangeText.Sized(272, 36),
            Layout.Row(gap: 6, new(0, 0, 0, 6)).With(
                Labels.Note(_("En az"), 19).Light(),
                Art.Picture("Common/chip", 20, 20),
                card.MinEntryText),
            card.CreateGameButton),
        new Box { Color = Palette.Night, Radius = Box.Round, StrokeWidth = 2, StrokeColor = Palette.Gold }.Height(34).At(0, -28)
            .Set(plate => plate.Layout = new RowLayout(Gap: 6, new(14, 0, 16, 0)))
            .With(Art.Icon("friends", 20, Palette.Mist), card.UserCountText),
    ]);

    /// <summary>Lights up under the pointer. A veil, as other buttons have, would wash the picture out.</summary>
    static Box Rim(Button button)
    {
        // The rim reaches 2 units past the button, so its corner radius grows by 2 as well, from
        // 26 to 28.
        var rim = new Box { Color = Color.Clear, Radius = Radius + 2, StrokeWidth = 4 }.Fill(-2).Hidden();
        button.StateChanged += state =>
        {
            // Hovering shows light gold and pressing snow; any other state hides the rim, whose
            // colour then does not matter.
            rim.Active = state is ControlState.Hovered or ControlState.Pressed;
            rim.StrokeColor = state == ControlState.Pressed ? Palette.Snow : Palette.LightGold;
        };
        return rim;
    }
}
