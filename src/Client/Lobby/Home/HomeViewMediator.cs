/*
 * Drives the home screen: it shows the player's picture, name and balances, fills the carousel
 * with lobby tiers, and turns clicks into opened screens or signals. OnRegister sets up the
 * listeners and the first display, while OnEnabled and OnDisabled start and stop a timer that
 * keeps asking for the rooms. The answers arrive as signals, which add cards, set the admin user
 * count or refresh the balances. Screens opened over the carousel are remembered by type, so that
 * it can be freed when they are destroyed.
 */
using System.Globalization;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.HowTo;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Friends;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Leaderboard;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Social.Wheel;

namespace Zelvendo.Client.Lobby.Home;

public sealed class HomeViewMediator : ScreenMediator<HomeView>
{
    const string AdminTier = "adminVendo";
    const int HighestPrivilegeOutsideAdminTier = 2;
    const float RefreshSeconds = 30;

    /// <summary>
    /// Room updates repeat the same tiers; a name already in this set does not get a second card.
    /// </summary>
    readonly HashSet<string> tiersWithCard = [];
    /// <summary>
    /// A type stays in here after its screen is gone, so OnViewDestroyed asks the view manager
    /// whether one is still open.
    /// </summary>
    readonly HashSet<Type> screensOverCarousel = [];
    Tween? refresh;

    [Inject] public required IBreadcrumbsService BreadcrumbsService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required IFortuneWheelService FortuneWheelService { get; init; }
    [Inject] public required IAdService AdService { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }
    [Inject] public required GameServerRoomsUpdatedSignal GameServerRoomsUpdated { get; init; }
    [Inject] public required LanguageChangedSignal LanguageChanged { get; init; }
    [Inject] public required RoomSubscribeFailedSignal RoomSubscribeFailed { get; init; }
    [Inject] public required ViewDestroyedSignal ViewDestroyed { get; init; }
    [Inject] public required DisconnectSignal Disconnect { get; init; }
    [Inject] public required PlayNowSignal PlayNow { get; init; }

    /// <summary>
    /// Made on first use and then kept, because the counter remembers the number it shows and
    /// starts the next count from there.
    /// </summary>
    BalanceCounter Points => field ??= new(View.PointsText);

    BalanceCounter Gems => field ??= new(View.GemsText);

    public override void OnRegister()
    {
        AdService.Init(force: true);
        BreadcrumbsService.Add(View);
        Listen(LanguageChanged, language => Relabel());
        Relabel();
        Listen(GameServerUserVariablesUpdate, OnUserVariablesUpdate);
        // Written without counting: the counters have shown nothing yet and would run up from 0.
        UpdateInfo(animated: false);
        Listen(GameServerRoomsUpdated, OnGameServerRoomsUpdated);
        // The rooms already known go through the same handler, so cards appear without waiting for
        // the next update.
        OnGameServerRoomsUpdated(RoomService.Rooms);
        // Entering the admin tier puts up the loading overlay, which would stay if a failed
        // subscription did not take it down.
        Listen(RoomSubscribeFailed, ViewManagerService.HideLoading);
        Listen(ViewDestroyed, OnViewDestroyed);
        WireButtons();
        Await(FortuneWheelService.Ask(force: false), state => OfferWheel());

        View.SignupButton.Active = ZRManager.isGuest;
        // An id of 2 hides the button and 3 shows it. While Me is null the comparison is false, so
        // the button stays hidden.
        View.AdminVendoButton.Active = GameServerService.Me?.PrivilegeId > HighestPrivilegeOutsideAdminTier;
        if (ZRManager.signup)
            ViewManagerService.Create<ZelvendoSignupView>();
        if (ZRManager.forgotPassword)
            ViewManagerService.Create<ZelvendoForgotPasswordView>();
    }

    /// <summary>
    /// Closes the room and chat views that may be left over, and asks for the rooms at once instead
    /// of leaving the first request to the timer.
    /// </summary>
    public override void OnEnabled()
    {
        ViewManagerService.Destroy<RoomUserListView>();
        ViewManagerService.Destroy<InviteRequestView>();
        ViewManagerService.Destroy<PrivateChatView>();
        ChatService.ClearChats();
        RoomService.RequestRooms();
        // An earlier timer is stopped first; otherwise enabling twice in a row would leave two of
        // them asking.
        refresh?.Kill();
        refresh = View.Every(RefreshSeconds, RoomService.RequestRooms);
    }

    public override void OnDisabled() => refresh?.Kill();

    /// <summary>
    /// Undoes the Add made in OnRegister.
    /// </summary>
    public override void OnRemove() => BreadcrumbsService.Pop(View);

    void WireButtons()
    {
        OnClick(View.DisconnectButton, LogOut);
        OnClick(View.FriendsButton, OpenOverCarousel<FriendsView>);
        OnClick(View.LeaderboardButton, OpenOverCarousel<LeaderboardView>);
        OnClick(View.SettingsButton, OpenOverCarousel<SettingsView>);
        OnClick(View.HelpButton, OpenOverCarousel<HowToView>);
        OnClick(View.BuyButton, OpenShop);
        OnClick(View.ReportButton, OpenOverCarousel<ReportView>);
        View.SignupButton.Clicked += () => ViewManagerService.Create<ZelvendoSignupView>();
        View.PlayNowButton.Clicked += OnPlayNowClicked;
        View.AdminVendoButton.Clicked += EnterAdminTier;
        View.UserInfoPanel.Clicked += () => ViewManagerService.Create<ProfileView>()?.SetUser(GameServerService.Me!, gift: false);
    }

    /// <summary>Opens a screen, and keeps the carousel still until that screen is destroyed.</summary>
    void OpenOverCarousel<TView>()
        where TView : View => OpenOverCarousel<TView>(() => ViewManagerService.Create<TView>());

    /// <summary>
    /// The carousel is locked and the type noted before the screen opens, so that a screen
    /// destroyed while it opens is still recognised and frees the carousel.
    /// </summary>
    void OpenOverCarousel<TView>(Action open)
        where TView : View
    {
        View.LobbyContainer.Interactable = false;
        screensOverCarousel.Add(typeof(TView));
        open();
    }

    /// <summary>A player who has come back to a running game is left to play it.</summary>
    void OfferWheel()
    {
        // Checked when the wheel's state arrives, not when it was asked for, as a game may have
        // been joined in between. The two flags keep the wheel away from the forms that OnRegister
        // opens for them.
        if (FortuneWheelService.IsAvailable && !ZRManager.signup && !ZRManager.forgotPassword && RoomService.CurrentGame is null)
            ViewManagerService.Get<FortuneWheelView>(createIfNotExists: true);
    }

    /// <summary>
    /// The type argument names the view whose destruction frees the carousel; the opening itself is
    /// left to the view manager.
    /// </summary>
    void OpenShop() => OpenOverCarousel<PurchaseView>(() => ViewManagerService.OpenOwnShop());

    void OnViewDestroyed(View destroyed)
    {
        // The end of a screen that was not opened over the carousel changes nothing, and a second
        // open view of the same type keeps it locked.
        if (screensOverCarousel.Contains(destroyed.GetType()) && !ViewManagerService.Has(destroyed.GetType()))
            View.LobbyContainer.Interactable = true;
    }

    void EnterAdminTier()
    {
        ViewManagerService.ShowLoading();
        RoomService.SubscribeRoom(AdminTier);
    }

    void LogOut()
    {
        ViewManagerService.ShowLoading();
        Disconnect.Dispatch();
    }

    void OnPlayNowClicked()
    {
        // The active card only decides whether the click counts: without one there is neither
        // signal nor sound, and with one the name sent is the same whichever card it is.
        if (View.LobbyContainer.GetActive() is null)
            return;

        PlayNow.Dispatch(RoomVO.NAME_SERI_SALON);
        Play(Sounds.Click);
    }

    /// <summary>
    /// Called at registration and again on each language change, so the texts are looked up anew
    /// each time.
    /// </summary>
    void Relabel()
    {
        View.PlayNowButton.Text = _("Hemen Oyna");
        View.BuyButton.Text = _("Satın AL");
        View.SignupButton.Text = _("Üye Ol");
    }

    /// <summary>
    /// Updates about other users are ignored. The list of changes is not read: any own change
    /// refreshes everything, and a balance that stayed the same just counts from its value to that
    /// value.
    /// </summary>
    void OnUserVariablesUpdate(User user, string[] changed, ClientEvent clientEvent)
    {
        if (GameServerService.IsItMe(user))
            UpdateInfo(animated: true);
    }

    void UpdateInfo(bool animated)
    {
        var me = GameServerService.Me;
        View.ProfilePicture.Load(ProfilePictureService, me);
        View.NameText.Text = UserHelper.ScreenName(me) ?? "";
        Points.Show(UserHelper.Points(me), animated);
        Gems.Show(UserHelper.Gems(me), animated);
    }

    void OnGameServerRoomsUpdated(RoomVO[] tiers)
    {
        foreach (var tier in tiers)
        {
            // The admin tier gets no card, only its user count by the button. For the others the
            // template is looked up before the name is noted, so a tier without a template is not
            // marked as having a card.
            if (tier.Name == AdminTier)
                View.AdminVendoUserCount.Text = tier.UserCount.ToString(CultureInfo.InvariantCulture);
            else if (View.LobbyItemTemplates.GetByName(tier.Name) is { } template && tiersWithCard.Add(tier.Name))
                View.LobbyContainer.Add(template().At(Anchor.Bottom)).VO = tier;
        }
    }
}
