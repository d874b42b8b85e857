using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social;

/// <summary>
/// "$TP": the richest accounts. A client asks only at login, so one that has asked gets the list again, if it has changed, on
/// coming back from a table or salon.
/// </summary>
internal sealed class Leaderboard(Database database, SocialSettings settings, GameLoop loop)
    : IRequestHandler, IRoomLeaveListener, ILogoutListener
{
    private readonly Dictionary<User, (int Id, int Chips)[]> _lastSent = [];

    public string Command => GameServerExtensionCommands.TopPlayers;

    public void Handle(UserRequest request) => Send(request.User, Richest());

    // Deferred, so that the table has settled a forfeit first.
    public void OnLeft(Room room, User user, LeaveReason reason) => loop.Defer(() =>
    {
        if (_lastSent.TryGetValue(user, out var known) && Richest() is var richest && !Standings(richest).SequenceEqual(known))
            Send(user, richest);
    });

    public void OnLogout(User user) => _lastSent.Remove(user);

    private static (int Id, int Chips)[] Standings(List<Account> richest) =>
        [.. richest.Select(account => (account.Id, account.Chips))];

    private List<Account> Richest() =>
        database.Query<Account>("SELECT * FROM accounts ORDER BY chips DESC, id LIMIT @TopPlayers", new { settings.TopPlayers });

    private void Send(User user, List<Account> richest)
    {
        var rows = new KeyValueObject(richest.Count);
        foreach (var account in richest)
            rows[account.Name] = account.ToShortProfile(photoKey: ProfileKeys.RowPhoto);
        _lastSent[user] = Standings(richest);
        user.Send(Command, rows);
    }
}
