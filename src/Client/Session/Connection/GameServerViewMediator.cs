namespace Zelvendo.Client.Session.Connection;

/// <summary>Pumps the client's events, keeps the connection alive and tells the server when the window is put away.</summary>
public sealed class GameServerViewMediator : Mediator<GameServerView>, IUpdatable
{
    private const float KeepAliveSeconds = 10;
    private const float ReactivationSeconds = 0.5f;

    private Action<ClientEvent>? _afterEvent;

    private readonly RepeatedRequest _keepAlive = new(new ExtensionRequest(GameServerExtensionCommands.ConnectionTest, new()));

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required Stage Stage { get; init; }

    public override void OnRegister()
    {
        _afterEvent = OnEventDelivered;
        Tween.Every(KeepAliveSeconds, SendAliveMessage).OwnedBy(View);
        Stage.Paused += OnApplicationPause;
    }

    /// <summary>A hidden view gets no frames, and without them the session would go deaf.</summary>
    public override void OnDisabled()
    {
        if (!View.IsDestroyed)
            After(ReactivationSeconds, Reactivate);
    }

    public override void OnRemove() => Stage.Paused -= OnApplicationPause;

    public void Update() => GameServerService.Client.ProcessEvents(_afterEvent);

    public void SendAliveMessage()
    {
        if (GameServerService.Client.IsConnected)
            GameServerService.Send(_keepAlive);
    }

    /// <summary>
    /// The join of a table opens the table screen and the card table. They are started before the next event is delivered, so
    /// that they hear the moves that follow the join, even in the same frame.
    /// </summary>
    private void OnEventDelivered(ClientEvent delivered)
    {
        if (delivered is RoomJoinEvent { Room.IsGame: true })
            Stage.StartNewObjects();
    }

    private void Reactivate()
    {
        View.Active = true;
        View.Parent?.Active = true;
    }

    private void OnApplicationPause(bool paused) =>
        GameServerService.SendExtension(
            GameServerExtensionCommands.OnApplicationPause, new() { [SessionKeys.IsPaused] = paused });
}
