/*
 * Connects the two buttons of the waiting panel: one opens the invitations, the other closes the
 * panel and asks the game server to start with robots. Registering also starts the blips.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Robots;

public sealed class PlayWithBotsViewMediator : FeltMediator<PlayWithBotsView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        OnClick(View.CloseButton, () => ViewManagerService.Create<InviteView>());
        OnClick(View.StartButton, OnStartButtonClicked);
        View.Blips.Run();
    }

    void OnStartButtonClicked()
    {
        Close();
        // The request is sent just for an owner who is not a spectator; for anyone else the click
        // does no more than close the panel.
        if (RoomService.CurrentGame is { } table && !IngameModel.AmISpectator && IngameModel.AmIOwner)
            GameServerService.SendExtension(GameServerExtensionCommands.StartWithBots, room: table);
    }
}
