/*
 * Starts a quick play and carries it on. The player's request names a tier and goes to the room
 * service with control on. When the server answers with a tier, the second command calls the same
 * service with control off.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Session.Navigation;

/// <summary>Asks for any seat in a tier, unless the user is at a table already.</summary>
public sealed class PlayNowCommand : Command
{
    [Inject] public required string RoomName { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    public override void Execute()
    {
        if (RoomService.CurrentGame is { } table)
        {
            // The place is escaped because it is set into the text of the alert.
            var place = RichText.Escape($"{RoomService.CurrentRoom?.Name} {GameRoomHelper.No(table)}");
            ShowAlert.Dispatch(new(
                _("Şuan zaten {0} masasındasınız. Yeni bir masa açmak için bu masayı kapatmalısınız.", place),
                AlertButtonVO.Red(_("TAMAM"))));
        }
        else if (RoomService.GetRoom(RoomName) is { } tier)
        {
            // The overlay goes up only once the tier is found, so an unknown name sends nothing
            // and leaves no overlay behind.
            ViewManagerService.ShowLoading();
            RoomService.PlayNow(tier, control: true);
        }
    }
}

/// <summary>Goes on with a quick play in the tier that the server chose.</summary>
public sealed class PlayNowRequestCommand() : ExtensionResponseCommand(GameServerExtensionCommands.PlayNowRequest)
{
    [Inject] public required IRoomService RoomService { get; init; }

    /// <summary>
    /// The room carries nothing but the name from the answer, which is empty if the server sent
    /// none.
    /// </summary>
    protected override void Handle() =>
        RoomService.PlayNow(new RoomVO { Name = Data.GetString(RoomKeys.RoomName, "") }, control: false);
}
