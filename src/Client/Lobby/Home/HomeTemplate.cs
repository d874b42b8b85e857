/*
 * Lays out the home screen: the carousel in the middle over a glow, a bar above and one below, and
 * the wheel, video, gift and admin buttons near the top corners. Build creates the controls as
 * properties of the view, and Compose then passes that view to the bar helpers, which place them.
 * A new control therefore needs two steps, since creating it does not put it on the screen.
 */
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Lobby.Tiers;

namespace Zelvendo.Client.Lobby.Home;

static class HomeTemplate
{
    /// <summary>
    /// The bars and the insets of the carousel share these heights, so the carousel ends where the
    /// bars begin. The buttons below the top bar follow too: the left row sits at -96 - 16 = -112,
    /// the admin button at -96 - 24 = -120.
    /// </summary>
    const float TopHeight = 96, BottomHeight = 108, Margin = 24;

    /// <summary>
    /// The sign-up, play and buy buttons get no caption here, because the mediator writes theirs
    /// and renews them when the language changes.
    /// </summary>
    [Template("Views/HomeView")]
    public static HomeView Build() => new HomeView
    {
        UserInfoPanel = new Button { Layout = new RowLayout(Gap: 14, new(6, 4, 16, 4)) },
        ProfilePicture = new Avatar(72, Palette.Gold),
        NameText = Labels.Strong(size: 24).Light().Set(name => name.MaxSize = new(280, 40)),
        PointsText = Labels.Strong().Light(),
        GemsText = Labels.Strong().Light(),
        TopRightButtons = Layout.Row(gap: 14),
        SignupButton = Buttons.Steel(icon: "user-add"),
        GiftButton = GiftButtonTemplate.Build(),
        SettingsButton = Buttons.Icon("settings"),
        DisconnectButton = Buttons.Icon("logout"),
        FortuneWheelButton = new(),
        RewardedVideoButton = new(),
        AdminVendoButton = Buttons.Steel(_("Admin Salonu"), "shield"),
        AdminVendoUserCount = Labels.Strong("0", 16),
        LobbyContainer = new() { Disabler = new Node { CatchesPointer = true }.Hidden() },
        LobbyItemTemplates = TierCards.Templates,
        BottomButtons = Layout.Row(gap: 4),
        FriendsButton = Shortcut("friends", _("Arkadaşlar")),
        LeaderboardButton = Shortcut("trophy", _("Sıralama")),
        HelpButton = Shortcut("help", _("Kurallar")),
        ReportButton = Shortcut("flag", _("Destek")),
        PlayNowButton = Buttons.Green(icon: "play").Large(),
        BuyButton = Buttons.Gold(icon: "cart").Sized(220, 64),
    }.Fill().Compose(view =>
    [
        Art.Picture("Common/glow", 980, 860).Tinted(Palette.Gold.WithAlpha(0.2f)).At(0, 60),
        new CarouselFrame(view.LobbyContainer).Fill(new(0, TopHeight, 0, BottomHeight)),
        Layout.Row(gap: 16).At(Anchor.TopLeft, Margin, -TopHeight - 16)
            .With(view.FortuneWheelButton, view.RewardedVideoButton, view.GiftButton),
        view.AdminVendoButton.At(Anchor.TopRight, -Margin, -TopHeight - Margin).With(Panels.Badge(view.AdminVendoUserCount)),
        TopBar(view),
        BottomBar(view),
    ]);

    /// <summary>
    /// The spacer takes up the free width, which moves the last group of buttons to the far end of
    /// the bar.
    /// </summary>
    static Box TopBar(HomeView view) => Panels.Bar(Anchor.Top, TopHeight).With(
        GoldLine(Anchor.Bottom),
        view.UserInfoPanel.With(view.UserInfoPanel.Highlight(Color.White, radius: 40), view.ProfilePicture, view.NameText),
        Panels.Pill("Common/chip", view.PointsText),
        Panels.Pill("Common/gem", view.GemsText),
        Layout.Spacer(),
        view.TopRightButtons.With(view.SignupButton, view.SettingsButton, view.DisconnectButton));

    static Box BottomBar(HomeView view) => Panels.Bar(Anchor.Bottom, BottomHeight).With(
        GoldLine(Anchor.Top),
        view.BottomButtons.With(view.FriendsButton, view.LeaderboardButton, view.HelpButton, view.ReportButton),
        view.PlayNowButton.Floating(),
        Layout.Spacer(),
        view.BuyButton);

    /// <summary>
    /// The edge is that of the bar, not of the screen: the top bar passes its bottom and the bottom
    /// bar its top, so both lines face the carousel.
    /// </summary>
    static Box GoldLine(Vector2 edge) => new Box { Color = Palette.Gold.WithAlpha(0.35f) }.Dock(edge, 2);

    static Button Shortcut(string icon, string caption)
    {
        // Kept in a local because the highlight is made from the button itself, and the caption
        // serves both as its Label and as a child.
        var button = new Button
        {
            Label = Labels.Caption(caption, 16).Light(),
            Layout = new ColumnLayout(Gap: 4, Align: Align.Center, Justify: Align.Center),
        };
        return button.Sized(100, 88)
            .With(button.Highlight(Color.White, radius: 16), Art.Icon(icon, 38, Palette.LightGold), button.Label);
    }
}
