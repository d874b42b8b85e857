using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>Handles one code of the card game, but only while the player is at a table.</summary>
abstract class KavroResponseCommand(string code) : ExtensionResponseCommand(code)
{
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IKavroModel KavroModel { get; init; }

    protected sealed override void Handle()
    {
        if (RoomService.CurrentGame is not { } table)
            return;

        if (!TryHandle(table.MaxUsers))
        {
            // Without the move, what is shown is no longer the game: the server sends the whole table again.
            Log.Error($"Kavro: skipped a malformed {Command}");
            if (!KavroModel.IsTableAsked)
                GameServerService.SendExtension(KavroExtensionCommands.SetFirstCards, new(), table);
            KavroModel.IsTableAsked = true;
        }

        Fail();
    }

    /// <summary>False when the message makes no sense at a table of that many seats.</summary>
    protected abstract bool TryHandle(int seats);
}
