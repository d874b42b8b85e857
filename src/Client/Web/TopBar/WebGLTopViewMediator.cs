/*
 * Runs the bar above the game in the wide layout: it shows the player's own name, points, picture
 * and VIP badge, and opens the shop, settings and report screens. Registration fills the bar once
 * and then leaves it to signals, which redo the labels on a language change and the player's
 * details when the own user variables change. Opening a screen from here switches off input to the
 * home screen's carousel, and the signal for a destroyed view switches it on again.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.HowTo;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Friends;
using Zelvendo.Client.Social.Leaderboard;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Web.Twins;
using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Web.TopBar;

public sealed class WebGLTopViewMediator : ScreenMediator<WebGLTopView>
{
    /// <summary>Closing one of these gives the home screen's carousel its input back, whoever opened it.</summary>
    static readonly Type[] ScreensOverCarousel =
    [
        typeof(HowToView),
        typeof(LeaderboardView),
        typeof(FriendsView),
        typeof(ReportView),
        typeof(SettingsView),
        typeof(WebGLSettingsView),
        typeof(PurchaseView),
    ];

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required ViewDestroyedSignal ViewDestroyed { get; init; }
    [Inject] public required LanguageChangedSignal LanguageChanged { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    public override void OnRegister()
    {
        Listen(LanguageChanged, language => Relabel());
        Relabel();
        Listen(GameServerUserVariablesUpdate, OnUserVariablesUpdate);
        UpdateInfo();
        Listen(ViewDestroyed, OnViewDestroyed);

        // No dialog covers the bar, so a press must not stack a second shop or form over one that is open, whoever opened it.
        OpensOverCarousel(View.BuyButton, () => ViewManagerService.OpenOwnShop());
        OpensOverCarousel(View.BuyVQButton, () => ViewManagerService.OpenOwnShop(ZRManager.ZelvendoPurchaseTab.Chip));
        OpensOverCarousel(View.SettingsButton, OpenSettings);
        OpensOverCarousel(View.ReportButton, () => ViewManagerService.Get<ReportView>(createIfNotExists: true));
        // Toggling fullscreen opens no screen, so this button bypasses OpensOverCarousel and
        // leaves the carousel's input alone.
        View.FullscreenButton.PointerDown += OnFullscreenButtonClicked;
    }

    void OpensOverCarousel(Button button, Action open) => OnClick(button, () =>
    {
        // Comes before open(), so that a screen destroyed while it is still opening leaves the
        // carousel enabled. When open() finds settings already showing and adds nothing, closing
        // those gives the input back.
        DisableHomeLobbyContainer(true);
        open();
    });

    /// <summary>Either settings screen saves everything as it closes, so a second one would undo the first.</summary>
    void OpenSettings()
    {
        if (ViewManagerService.Get<SettingsView>(createIfNotExists: false) is null)
            ViewManagerService.Get<WebGLSettingsView>(createIfNotExists: true, WideLayoutConfig.ViewFolder);
    }

    void OnFullscreenButtonClicked(PointerEvent pointer)
    {
        Stage.Current.Shell.IsFullScreen = !Stage.Current.Shell.IsFullScreen;
        Play(Sounds.Click);
    }

    void OnViewDestroyed(View destroyed)
    {
        // GetType() is the exact class, so a derived screen needs its own entry in the list, as
        // WebGLSettingsView has beside SettingsView. While another view of the same class remains,
        // the carousel stays off.
        if (ScreensOverCarousel.Contains(destroyed.GetType()) && !ViewManagerService.Has(destroyed.GetType()))
            DisableHomeLobbyContainer(false);
    }

    /// <summary>
    /// True blocks input, hence the negation. Without a home screen nothing is set.
    /// </summary>
    void DisableHomeLobbyContainer(bool status) => ViewManagerService.GetOnly<HomeView>()?.LobbyContainer.Interactable = !status;

    void Relabel() => (View.BuyVqButtonText.Text, View.BuyButtonText.Text) = (_("Vq Satın al"), _("Satın Al"));

    void OnUserVariablesUpdate(User user, string[] keys, ClientEvent raised)
    {
        // The signal names the user it concerns, and other players' changes are ignored. The keys
        // are not looked at, so any change of the own variables refreshes everything.
        if (GameServerService.IsItMe(user))
            UpdateInfo();
    }

    /// <summary>
    /// Sets both badges on every pass: a player who is no longer VIP gets (false, false), which
    /// puts out the icon lit before.
    /// </summary>
    void UpdateInfo()
    {
        var me = GameServerService.Me;
        (View.VIPIconMale.Active, View.VIPIconFemale.Active) = VipBadges.Of(me);
        View.ProfilePicture.Load(ProfilePictureService, me);
        View.NameText.Text = UserHelper.ScreenName(me) ?? "";
        View.PointsText.Text = UserHelper.Points(me).ToCasual(full: false);
    }
}
