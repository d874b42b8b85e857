using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zelvendo.Client.App;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;
using ServerUser = Zelvendo.Server.Users.User;
using User = Zelvendo.Protocol.Client.User;

namespace Zelvendo.Client.Tests.Session;

/// <summary>
/// The real client and server with the session layer laid bare. No screen opens but the dialogs that the session raises itself.
/// The server records every extension request and answers only those about tiers, settings and e-mail: the test says the rest.
/// </summary>
sealed class SessionRig : IDisposable
{
    static readonly string[] AnsweredCodes = ["$GL", "$SUS", "$S"];

    readonly ConcurrentQueue<string> requests = [];

    public SessionRig(string language = "tr", Action<BootstrapSettings>? configure = null)
    {
        Server = new(options => options with { ConfigureServices = RecordRequests });
        Game = new(language, Server, configure: configure);
        CloseScreens();
    }

    public TestServer Server { get; }

    public TestGame Game { get; }

    public IGameServerService Session => Get<IGameServerService>();

    public User Me => Session.Me!;

    public string[] Alerts => [.. Game.FindAll<AlertView>().Select(alert => alert.Text.PlainText)];

    /// <summary>A guest who is logged in, with the requests of the login forgotten.</summary>
    public static SessionRig LoggedIn(string language = "tr")
    {
        var rig = new SessionRig(language);
        rig.LogInAsGuest();
        rig.TakeRequests();
        return rig;
    }

    public T Get<T>() => Game.Get<T>();

    public void Connect()
    {
        Game.LoadSettings();
        Session.Connect();
        Game.RunUntil(() => Session.Client.IsConnected);
    }

    /// <summary>Connects, starts a login, and waits for the server's verdict.</summary>
    public void LogIn(Action start)
    {
        Connect();
        var refused = false;
        Get<GameServerLoginErrorSignal>().AddOnce((_, _, _) => refused = true);
        start();
        Game.RunUntil(() => refused || Session.Me is not null);
        Game.Step();
    }

    public void LogInAsGuest() => LogIn(Get<GuestLoginSignal>().Dispatch);

    public void LogOut()
    {
        Get<DisconnectSignal>().Dispatch();
        Game.RunUntil(() => Session.Me is null);
    }

    public void DropConnection() => AtServer(me => me.Disconnect(DisconnectReasons.Unknown));

    public void Restart()
    {
        Game.Restart();
        CloseScreens();
    }

    /// <summary>Acts on the server's side of the own user, and lets the client hear of it.</summary>
    public void AtServer(Action<ServerUser> act)
    {
        Server.Run((OnlineUsers online) => act(online.Find(Me.Id)!));
        Game.Step();
    }

    public void Push(string command, KeyValueObject? data = null) => AtServer(me => me.Send(command, data));

    /// <summary>Another player, whom the client knows.</summary>
    public (Peer Peer, User User) Meet(string? screenName = null)
    {
        var peer = Server.Guest();
        AtServer(me =>
        {
            var other = Server.Get<OnlineUsers>().Find(peer.Id)!;
            other.SetVariables(new() { ["screenName"] = screenName ?? other.ScreenName });
            me.Introduce(other);
        });
        return (peer, Session.Client.GetUserById(peer.Id)!);
    }

    /// <summary>What the client asked since the last call, each as its code, its data and any room.</summary>
    public string[] TakeRequests()
    {
        Server.Settle();
        var taken = requests.ToArray();
        requests.Clear();
        return taken;
    }

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
    }

    void CloseScreens()
    {
        Game.Views.DestroyAll();
        Get<ViewCreatedSignal>().AddListener(view =>
        {
            if (view is not (AlertView or LoadingView or SocialLoginView))
                Game.Views.Destroy(view);
        });
    }

    void RecordRequests(IServiceCollection services)
    {
        var real = services.Where(service => service.ServiceType == typeof(IRequestHandler)).ToList();
        services.RemoveAll<IRequestHandler>();
        var codes = typeof(GameServerExtensionCommands).GetFields().Select(code => (string)code.GetValue(null)!);
        foreach (var code in codes.Union(["$VOF", "$VVB"]))
        {
            services.AddSingleton<IRequestHandler>(provider => new Recorder(code, request =>
            {
                requests.Enqueue($"{code} {request.Data} {request.Room}".TrimEnd());
                if (AnsweredCodes.Contains(code))
                {
                    real.Select(service => (IRequestHandler)service.ImplementationFactory!(provider))
                        .Single(handler => handler.Command == code)
                        .Handle(request);
                }
            }));
        }
    }

    sealed record Recorder(string Command, Action<UserRequest> Record) : IRequestHandler
    {
        public void Handle(UserRequest request) => Record(request);
    }
}
