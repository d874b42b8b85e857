/*
 * Turns a user's request to open, join or sit at a table into a call on the table, or into a
 * refusal. Each handler first asks for a reason against the request, so Open, Watch and Sit run
 * only when there is none. Requests from a salon share a base class, which checks where the user
 * is and leaves the rest to TrySeat; the others find the table themselves.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.TableMessageKeys;

namespace Zelvendo.Server.Tables.Entry;

/// <summary>A request for a table in the user's salon. A refusal is a plain "$SM", which lifts the wait overlay.</summary>
internal abstract class SalonRequestHandler(Tiers tiers, string command) : IRequestHandler
{
    public string Command => command;

    public void Handle(UserRequest request)
    {
        // The arms are tried in order, so TrySeat sees only a user who is in a salon and at no
        // table.
        var refusal = request.User switch
        {
            { Table: not null } => TableTexts.AlreadyAtTable,
            { Salon: { } salon } => TrySeat(request.User, tiers.Of(salon), request.Data),
            _ => RoomTexts.NotInSalon,
        };
        if (refusal is not null)
            request.User.Notify(refusal);
    }

    /// <summary>Seats the user, or gives the reason against it.</summary>
    protected abstract Text? TrySeat(User user, Tier tier, KeyValueObject data);
}

/// <summary>"$CGR": opens a table.</summary>
internal sealed class CreateTableHandler(Tiers tiers, TableDirectory tables, Admission admission, TableSettings settings)
    : SalonRequestHandler(tiers, GameServerExtensionCommands.CreateGameRoom)
{
    protected override Text? TrySeat(User user, Tier tier, KeyValueObject data)
    {
        // The options come first because the stake to be checked is one of them.
        if (TableOptions.Read(data, settings) is not { } options)
            return TableTexts.BadOptions;
        if (admission.RefusalToOpen(user, tier, options.Stake) is { } refusal)
            return refusal;

        tables.Open(user, tier, options);
        return null;
    }
}

/// <summary>"$JR": joins a table, on a seat or to watch.</summary>
internal sealed class JoinTableHandler(TableDirectory tables, Admission admission) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.JoinRoom;

    public void Handle(UserRequest request)
    {
        var (user, data) = (request.User, request.Data);
        // A missing or unreadable watch flag gets the same answer as an unknown table, for without
        // it a player cannot be told from a spectator.
        if (tables.Find(data.GetString(Keys.Table)) is not { } table || !data.TryGetBool(Keys.Watches, out var watches))
        {
            user.RefuseJoin(ErrorCodes.UnknownRoom, TableTexts.UnknownTable);
            return;
        }

        // The seat may be null, which does not matter to a watcher. For a player, Sit relies on
        // RefusalToSit giving a reason when there is no seat.
        var seat = table.Seating.Find(data.GetInt(Keys.Seat));
        var refusal = user.Table is not null ? TableTexts.AlreadyAtTable
            : watches ? admission.RefusalToWatch(user, table)
            : admission.RefusalToSit(user, table, seat);
        if (refusal is not null)
            user.RefuseJoin(ErrorCodes.NotAllowed, refusal);
        else if (watches)
            table.Watch(user);
        else
            table.Sit(user, seat!);
    }
}

/// <summary>"$STP": a spectator sits down.</summary>
internal sealed class SitDownHandler(TableDirectory tables, Admission admission) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SpectatorToPlayer;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        if (tables.Of(user) is not { } table || !table.Room.IsSpectator(user))
        {
            user.Notify(TableTexts.NotWatching);
            return;
        }

        var seat = table.Seating.Find(request.Data.GetInt(Keys.Seat));
        // A spectator is in the room already, so a refusal is a plain notice and not a failed
        // join.
        if (admission.RefusalToSit(user, table, seat) is { } refusal)
            user.Notify(refusal);
        else
            table.Sit(user, seat!);
    }
}
