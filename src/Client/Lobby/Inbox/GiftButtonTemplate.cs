/*
 * Builds the gift button, a picture and a caption with a badge on top, whose label
 * GiftButtonViewMediator fills with the unread count.
 */
namespace Zelvendo.Client.Lobby.Inbox;

static class GiftButtonTemplate
{
    public static GiftButtonView Build() => new GiftButtonView
    {
        Layout = new RowLayout(),
        Button = Buttons.Around(Layout.Column(gap: 2, align: Align.Center)
            .With(Art.Picture("Rewards/gift-box", 80, 80), Labels.Caption(_("Hediyeler"), 16).Light())),
        Text = Labels.Strong(size: 16),
    }.Compose(view => [view.Button.With(Panels.Badge(view.Text).At(0, 0))]);
}
