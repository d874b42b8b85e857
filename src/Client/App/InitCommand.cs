using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Platform.Adverts;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.PrivateChat;

namespace Zelvendo.Client.App;

/// <summary>Runs once, when the application context has started.</summary>
sealed class InitCommand : Command
{
    [Inject] public required Bootstrap Bootstrap { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required ILocalizationService LocalizationService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }
    [Inject] public required ILazyLoadingService LazyLoadingService { get; init; }

    /// <summary>Asking for the session creates it, before the first screen needs it.</summary>
    [Inject] public required IGameServerService GameServerService { get; init; }

    public override void Execute()
    {
        Stage.Current.TargetFrameRate = 60;
        Stage.Current.KeepsScreenAwake = true;
        Texts.Source = LocalizationService;

        AnalyticsService.AddAdapter<EngineAnalyticsAdapter>();
        AnalyticsService.AddAdapter<FacebookAnalyticsAdapter>();
        AnalyticsService.Router.LogCustom("AppInit");
        LazyLoadingService.Init();

        ViewManagerService.SetRoot(Bootstrap.gameCanvas);
        KeepOnTop();
        ViewManagerService.Lock<LoadingView>();
        ViewManagerService.Create<SplashView>();
    }

    /// <summary>
    /// The drawing order of the screens above all others, from low to high. The complaint form comes right after the
    /// private chat, which opens it; what an outside service shows lies over the wait overlay, which waits for it. The radio
    /// is none of them: it belongs to the salon's and the table's bars, under whatever opens over those.
    /// </summary>
    void KeepOnTop()
    {
        ViewManagerService.SetAlwaysOnTop<PrivateChatView>(true);
        ViewManagerService.SetAlwaysOnTop<ReportView>(true);
        ViewManagerService.SetAlwaysOnTop<InviteRequestView>(true);
        ViewManagerService.SetAlwaysOnTop<InviteMyFriendRequestView>(true);
        ViewManagerService.SetAlwaysOnTop<ZelvendoLoginView>(true);
        ViewManagerService.SetAlwaysOnTop<LoadingView>(true);
        ViewManagerService.SetAlwaysOnTop<SocialLoginView>(true);
        ViewManagerService.SetAlwaysOnTop<ShareView>(true);
        ViewManagerService.SetAlwaysOnTop<HouseAdView>(true);
        ViewManagerService.SetAlwaysOnTop<AlertView>(true);
    }
}
