using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Keys = Zelvendo.Protocol.TableMessageKeys;

namespace Zelvendo.Server.Tables;

/// <summary>A request about the table where the user is. From somebody at no table it is dropped.</summary>
internal abstract class TableRequestHandler(TableDirectory tables, string command) : IRequestHandler
{
    public string Command => command;

    public void Handle(UserRequest request)
    {
        if (tables.Of(request.User) is { } table)
            Handle(table, request);
    }

    protected abstract void Handle(Table table, UserRequest request);
}

/// <summary>"$SG": a player is ready for the next game.</summary>
internal sealed class StartGameHandler(TableDirectory tables) : TableRequestHandler(tables, GameServerExtensionCommands.StartGame)
{
    protected override void Handle(Table table, UserRequest request)
    {
        if (table.Match is null && table.Seating.Of(request.User) is { } seat && request.Data.GetInt(Keys.Seat) == seat.Number)
            table.Intermission.OnReady(seat);
    }
}

/// <summary>"$SWR": the owner fills the free seats with robots.</summary>
internal sealed class StartWithRobotsHandler(TableDirectory tables)
    : TableRequestHandler(tables, GameServerExtensionCommands.StartWithBots)
{
    protected override void Handle(Table table, UserRequest request)
    {
        if (!table.Seating.IsOwner(request.User))
            request.User.Notify(TableTexts.OwnerOnly);
        else if (!table.Options.HasRobots)
            request.User.Notify(TableTexts.NoRobots);
        else if (!table.Seating.IsFull)
            table.SeatRobots();
    }
}

/// <summary>"$KUFG": the owner wants somebody off the table.</summary>
internal sealed class KickHandler(TableDirectory tables)
    : TableRequestHandler(tables, GameServerExtensionCommands.KickUserFromGame)
{
    protected override void Handle(Table table, UserRequest request)
    {
        var target = table.Room.Users.FirstOrDefault(user => user.Name == request.Data.GetString(Keys.Player));
        if (!table.Seating.IsOwner(request.User))
            request.User.Notify(TableTexts.OwnerOnly);
        else if (target is { IsRobot: false } && target != request.User)
            table.KickVote.Propose(request.User, target);
    }
}

/// <summary>"$KU": a player's answer to a kick vote.</summary>
internal sealed class KickVoteHandler(TableDirectory tables) : TableRequestHandler(tables, GameServerExtensionCommands.KickUser)
{
    protected override void Handle(Table table, UserRequest request)
    {
        if (request.Data.TryGetBool(Keys.Agrees, out var agrees) && request.Data.TryGetString(Keys.Player, out var name))
            table.KickVote.Vote(request.User, name, agrees);
    }
}
