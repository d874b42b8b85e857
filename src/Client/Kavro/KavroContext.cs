/*
 * Wires the card game together by binding its signals, commands, model and views.
 * KavroBootstrap.Launch creates the context and starts it by hand; addCoreComponents makes the
 * bootstrap injectable, and mapBindings adds the shared services and the three groups below. At
 * run time a server response runs a sequence of commands, a command dispatches one of the
 * singleton signals, and the mediator of a bound view acts on it.
 */
using Zelvendo.Client.Frame.Contexts;
using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Kavro.Details;
using Zelvendo.Client.Kavro.Dialogs;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Web;

namespace Zelvendo.Client.Kavro;

/// <summary>The card game's binding table. The rest of the client reaches it only through shared signals and models.</summary>
public sealed class KavroContext(KavroBootstrap view, ContextStartup flags = ContextStartup.Automatic)
    : SignalContext(view, flags)
{
    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        // InitCommand injects the bootstrap to reach its canvas. The cast holds because the
        // constructor takes no other kind of view.
        InjectionBinder.Instance((KavroBootstrap)View);
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        RoutineRunnerServiceConfig.Configure(CommandBinder, InjectionBinder, MediationBinder);
        ViewManagerConfig.Configure(CommandBinder, InjectionBinder, MediationBinder);
        BindSingletons(InjectionBinder);
        BindCommands(CommandBinder);
        BindViews(MediationBinder);
    }

    /// <summary>
    /// One instance each, because the command that dispatches a signal and the mediator that
    /// listens must hold the same object. The same goes for KavroModel, where a command leaves the
    /// details that a later card table picks up.
    /// </summary>
    static void BindSingletons(InjectionBinder binder)
    {
        binder.Singleton<ViewResizedForWebGLSignal>();
        binder.Singleton<IKavroModel, KavroModel>();
        binder.Singleton<KavroCardPlayedSignal>();
        binder.Singleton<KavroCardMoveNotAcceptedSignal>();
        binder.Singleton<KavroSetFirstCardsSignal>();
        binder.Singleton<KavroSetMyCardsSignal>();
        binder.Singleton<KavroLastCardWinnerSignal>();
        binder.Singleton<KavroShowMiddleCardsSignal>();
    }

    static void BindCommands(CommandBinder binder)
    {
        binder.On<ContextStartedSignal>().Run<InitCommand>();
        binder.On<GameServerConnectionLostSignal>().Run<GameServerConnectionLostCommand>();
        binder.On<RequestCreateGameSignal>().Run<RequestCreateGameCommand>();
        binder.On<InitGameSignal>().Run<InitGameCommand>();
        binder.On<ShowGameSettingsViewSignal>().Run<ShowGameSettingsCommand>();
        binder.On<ScoreboardPrepareSignal>().Run<ScoreboardPrepareCommand>();
        binder.On<PutInviteRequestDetailsSignal>().Run<PutInviteRequestDetailsCommand>();
        binder.On<PutGameFinishedDetailsSignal>().Run<PutGameFinishedDetailsCommand>();
        // The card commands each name one message in their constructor. A new kind of message
        // needs its command in this list, its signal in BindSingletons and a listener in the
        // mediator that shows it.
        binder.On<GameServerExtensionResponseSignal>().InSequence()
            .Run<CheckGameStartCommand>()
            .Run<KavroCardPlayedCommand>()
            .Run<KavroCardMoveNotAcceptedCommand>()
            .Run<KavroShowMiddleCardsCommand>()
            .Run<KavroLastCardWinnerCommand>()
            .Run<KavroSetMyCardsCommand>()
            .Run<KavroSetFirstCardsCommand>()
            .Run<KavroScoreboardReceivedCommand>();
    }

    /// <summary>
    /// Without its pair here a view would get no mediator, and the signals would not reach it.
    /// </summary>
    static void BindViews(MediationBinder binder)
    {
        binder.Bind<CreateGameView, CreateGameViewMediator>();
        binder.Bind<IngameView, IngameViewMediator>();
        binder.Bind<GameSettingsView, GameSettingsViewMediator>();
        binder.Bind<InviteRequestDetailsView, InviteRequestDetailsViewMediator>();
        binder.Bind<WaitingView, WaitingViewMediator>();
        binder.Bind<GameFinishedDetailsView, GameFinishedDetailsViewMediator>();
        binder.Bind<HiddenCardsView, HiddenCardsViewMediator>();
        binder.Bind<KavroWebGLContainerView, KavroWebGLContainerViewMediator>();
    }
}
