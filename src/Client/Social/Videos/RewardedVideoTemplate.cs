/*
 * Builds the watch-and-earn window: a sheet with a chip card and a gem card, and below them the
 * text for the wait they share. Build creates the parts that RewardedVideoView later fills and
 * toggles, and Modal places them. The helpers give both cards the same make-up, returning new
 * nodes except for Led, which hands back the button it was given.
 */
namespace Zelvendo.Client.Social.Videos;

static class RewardedVideoTemplate
{
    /// <summary>
    /// The gem card holds both the offer and its waiting text, of which the view shows one at a
    /// time. The advert wait stands outside the cards because it takes away both watch buttons.
    /// </summary>
    [Template("Views/RewardedVideoView")]
    public static RewardedVideoView Build() => new RewardedVideoView
    {
        CloseButton = Buttons.Close(),
        VQ = Art.Picture("Common/chip", 48, 48),
        VQRewardText = Amount(),
        VQWatchIcon = Art.Icon("play", 32, Palette.OnGold),
        VQWatchButton = Buttons.Gold(_("İzle")),
        Gem = Art.Picture("Common/gem", 48, 48),
        GemButtonContainer = Layout.Column(gap: 4),
        GemRewardText = Amount(),
        GemLeftText = Terms(),
        GemWatchIcon = Art.Icon("play", 32, Palette.OnGold),
        GemWatchButton = Buttons.Gold(_("İzle")),
        GemAgainText = Wait(size: 22).Light().Hidden(),
        AdAgainText = Wait(size: 28).Tinted(Palette.Teal).Hidden(),
    }.Modal(Layer.Dialog, view =>
    [
        Dialog.Sheet(
            width: 840,
            Labels.Title(_("İZLE KAZAN")),
            view.CloseButton,
            Layout.Row(gap: 24, align: Align.Stretch).With(
                Card(Prizes.Chips, _("VQ(Chip) Kazan"), "Rewards/video-chips").With(
                    Reward(view.VQ, view.VQRewardText),
                    Terms(_("Her reklamda")),
                    Led(view.VQWatchButton, view.VQWatchIcon)),
                Card(Prizes.Gems, _("Elmas Kazan"), "Rewards/video-gems").With(
                    view.GemButtonContainer.With(
                        Reward(view.Gem, view.GemRewardText),
                        view.GemLeftText,
                        Led(view.GemWatchButton, view.GemWatchIcon)),
                    view.GemAgainText)),
            view.AdAgainText).At(0, -32),
    ]);

    /// <summary>
    /// Supplies the top of a card; what the caller adds with a further With comes after the title
    /// and picture.
    /// </summary>
    static Box Card(Finish finish, string title, string picture) => new Box().AsPrizeCard(finish).Grow().With(
        Labels.Title(title).Height(52),
        new Node().Height(190).With(Prizes.Glow(300), Art.Picture(picture, 230)));

    static Label Amount() => Labels.Title().Tinted(Palette.LightGold).Set(amount => amount.FontSize = 44);

    static Node Reward(Image icon, Label amount) => Layout.Row(gap: 12, justify: Align.Center).With(icon, amount);

    /// <summary>
    /// Left empty for the gem card, where the view's Show writes how many adverts remain; the fixed
    /// height holds the line's place until then.
    /// </summary>
    static Label Terms(string text = "") => Labels.Caption(text).Light().Centered().Height(44);

    /// <summary>Its text sets the time in a size of its own, and shrinks as a whole into this height.</summary>
    static Label Wait(float size) => Labels.Caption(size: size).WithTags().Wrapped().Centered().Height(136);

    static Button Led(Button button, Node icon)
    {
        // The icon is added first, then moved to the label's index, so the button must have been
        // made with a caption.
        button.Add(icon).SiblingIndex = button.Label!.SiblingIndex;
        return button;
    }
}
