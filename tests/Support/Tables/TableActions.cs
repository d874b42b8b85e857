using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables;

namespace Zelvendo.Testing.Tables;

/// <summary>What a peer does at the tables.</summary>
public static class TableActions
{
    /// <summary>A stake of 1,000, turns of 30 s, a game to 51; robots, chat and spectators allowed.</summary>
    public static TableOptions TwoSeats { get; } = new(SeatCount: 2, Stake: 1_000, TurnSeconds: 30, Target: 51)
    {
        SpectatorLimit = 10,
    };

    /// <inheritdoc cref="TwoSeats"/>
    public static TableOptions FourSeats { get; } = TwoSeats with { SeatCount = 4 };

    /// <summary>Opens a table in the peer's salon and gives its name.</summary>
    public static string CreateTable(this Peer peer, TableOptions options)
    {
        peer.Send(GameServerExtensionCommands.CreateGameRoom, options.ToData());
        return peer.Table?.Name ?? throw new InvalidOperationException($"No table: {peer.SystemMessages.LastOrDefault()}");
    }

    public static void JoinTable(this Peer peer, string table, int seat) =>
        peer.Send(GameServerExtensionCommands.JoinRoom, SeatRequest(table, seat));

    public static KeyValueObject SeatRequest(string table, int seat) =>
        new() { ["roomId"] = table, ["isSpectator"] = false, ["slotId"] = seat };

    public static void Watch(this Peer peer, string table) =>
        peer.Send(GameServerExtensionCommands.JoinRoom, new() { ["roomId"] = table, ["isSpectator"] = true });

    public static void SitDown(this Peer peer, int seat) =>
        peer.Send(GameServerExtensionCommands.SpectatorToPlayer, new() { ["slotId"] = seat });

    public static void CallRobots(this Peer peer) => peer.SendToTable(GameServerExtensionCommands.StartWithBots);

    public static void Ready(this Peer peer) =>
        peer.SendToTable(GameServerExtensionCommands.StartGame, new() { ["slotId"] = peer.Seat() });

    public static void Play(this Peer peer, Card card) =>
        peer.SendToTable(KavroExtensionCommands.PlayedCard, new() { ["slotId"] = peer.Seat(), ["cardNo"] = card.Number });

    public static void Pause(this Peer peer, bool pauses = true) =>
        peer.SendToTable(GameServerExtensionCommands.GamePauseOrPlay, new() { ["isPause"] = pauses });

    public static void Kick(this Peer peer, string userName) =>
        peer.Send(GameServerExtensionCommands.KickUserFromGame, new() { ["userName"] = userName });

    public static void Vote(this Peer peer, string userName, bool agrees) =>
        peer.Send(GameServerExtensionCommands.KickUser, new() { ["response"] = agrees, ["userName"] = userName });

    /// <summary>From now on the peer starts games and plays its turns without being told.</summary>
    public static AutoPlayer PlayByItself(this Peer peer) => new(peer.Client);

    /// <inheritdoc cref="Seat(GameServerClient)"/>
    public static int Seat(this Peer peer) => peer.Client.Seat();

    /// <summary>The own seat as the table's variables give it; 0 for a spectator, or away from the tables.</summary>
    public static int Seat(this GameServerClient client) =>
        client.JoinedRooms.Find(room => room.IsGame) is { } table
            ? Enumerable.Range(1, table.MaxUsers)
                .FirstOrDefault(seat => table.Variables.GetObject($"slot{seat}")?.GetString("userName") == client.MySelf?.Name)
            : 0;
}
