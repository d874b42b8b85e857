/*
 * Builds the promotion dialog: the three controls of the view are made first, then the callback
 * places them in a modal sheet around the game's artwork.
 */
namespace Zelvendo.Client.Lobby.Promotion;

static class PromotionTemplate
{
    /// <summary>
    /// The sheet gets null for close, so leaving falls to BackButton and AcceptButton.
    /// PromotionViewMediator has to read DontShowToggle on the way out through BackButton.
    /// </summary>
    [Template("Views/PromotionView")]
    public static PromotionView Build() => new PromotionView
    {
        BackButton = Buttons.Red(_("Şimdi Değil")),
        AcceptButton = Buttons.Green(_("Hemen Dene"), "play"),
        DontShowToggle = Fields.Check(_("Bir daha gösterme")),
    }.Modal(Layer.Promotion, view =>
    [
        Dialog.Sheet(width: 624, Labels.Title(_("Yeni Bir Oyun: Fendra")), close: null,
            new Box { Color = Palette.Steel, BottomColor = Palette.Night, Radius = 16, ClipsChildren = true }.Height(250).With(
                Art.Rays(520),
                Art.Picture("Shop/game-fendra", 190, 190),
                Art.Picture("Common/sparkle", 44, 44).At(-170, 56),
                Art.Picture("Common/sparkle", 32, 32).At(176, -48)),
            Labels.Caption(_("Kavro'yu sevdiyseniz Fendra'yı da seveceksiniz!"), 22).Wrapped().Centered(),
            Layout.Row(justify: Align.Center).With(view.DontShowToggle),
            Dialog.Actions(view.BackButton, view.AcceptButton)),
    ]);
}
