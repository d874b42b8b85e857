using Zelvendo.Protocol.Client;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Bench.Server;

/// <summary>A guest on the game's own client library, who handles each message the moment that it arrives.</summary>
sealed class LoadPlayer
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly GameServerClient client;
    readonly AutoPlayer hand;
    (Func<ClientEvent, bool> IsAnswer, TaskCompletionSource Answered)? awaited;

    /// <param name="onResponse">Hears the code of every response, on the socket's thread.</param>
    public LoadPlayer(Action<string> onResponse)
    {
        client = new() { OnArrival = ProcessEvents };
        hand = new(client) { Plays = false };
        client.AddEventListener<ExtensionResponseEvent>(response => onResponse(response.Command));
        client.AddEventListener<ClientEvent>(raised =>
        {
            if (awaited?.IsAnswer(raised) == true)
                awaited.Value.Answered.TrySetResult();
        });
    }

    /// <summary>The name of the table at which the player sits, if any.</summary>
    public string? Table
    {
        get
        {
            lock (gate)
                return client.JoinedRooms.Find(room => room.IsGame)?.Name;
        }
    }

    public async Task EnterAsync(ConnectionSettings server, string salon)
    {
        await AskAsync<ConnectionEvent>(() => client.Connect(server with { DeviceKey = ConnectionSettings.NewDeviceKey() }));
        await AskAsync<LoginEvent>(new LoginRequest(Credentials.AnyGuest, "guest", server.Zone, new() { ["isGuest"] = true }));
        await AskAsync<RoomGroupSubscribeEvent>(new SubscribeRoomGroupRequest(salon));
        await AskAsync<RoomJoinEvent>(new JoinRoomRequest(salon));
        client.EnableLagMonitor(true);
    }

    public Task AskAsync<TAnswer>(Request request) => AskAsync<TAnswer>(() => client.Send(request));

    /// <summary>Plays a card if it is this player's turn. <paramref name="starting"/> is called just before.</summary>
    public bool TryPlay(Action starting)
    {
        lock (gate)
        {
            var played = hand.CardsPlayed;
            starting();
            hand.Plays = true;
            hand.Plays = false;
            return hand.CardsPlayed > played;
        }
    }

    public void Leave()
    {
        lock (gate)
            client.Dispose();
    }

    /// <summary>Also sends the lag monitor's ping when it is due, as in the game.</summary>
    void ProcessEvents()
    {
        lock (gate)
            client.ProcessEvents();
    }

    async Task AskAsync<TAnswer>(Action ask)
    {
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            awaited = (raised => raised is TAnswer, answered);
            ask();
        }

        await answered.Task.WaitAsync(Patience);
    }
}
