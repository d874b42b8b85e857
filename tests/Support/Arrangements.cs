using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Testing;

/// <summary>Short cuts to the account states that tests start from. An online user is told of each change.</summary>
public static class Arrangements
{
    public static Account Account(this TestServer server, int accountId) =>
        server.Read((AccountStore accounts) => accounts.Get(accountId));

    public static Account CreatePortalAccount(
        this TestServer server, string name, string password, string? email = null, string gender = "m") =>
        server.Read((AccountFactory factory) => factory.Create(new Account
        {
            ScreenName = name,
            PasswordHash = server.Get<Passwords>().Hash(password),
            Email = email,
            Gender = gender,
            Privilege = Privileges.Member,
        }));

    public static void SetChips(this TestServer server, int accountId, int chips) =>
        server.Run((Wallet wallet) => wallet.SetChips(accountId, "test", chips));

    public static void GiveGems(this TestServer server, int accountId, int gems) =>
        server.Run((Wallet wallet) => wallet.Credit(accountId, "test", gems: gems));

    /// <summary>The server goes by it at once; the user's client learns of it at the next login.</summary>
    public static void SetPrivilege(this TestServer server, int accountId, int privilegeId) =>
        server.Update(accountId, "privilege = @value", privilegeId);

    public static void MakeVip(this TestServer server, int accountId, int days = 30) =>
        server.Update(accountId, "vip_until = @value", server.Time.GetUtcNow().AddDays(days).ToUnixTimeMilliseconds());

    public static void Silence(this TestServer server, int accountId, MuteType type) =>
        server.Update(accountId, "silence = @value", (int)type);

    /// <summary>A guest whose name, gender and privilege everybody knows, inside the tier's salon when one is named.</summary>
    public static Peer Person(this TestServer server, string name, string? salon = null, string gender = "m", int privilegeId = 0)
    {
        var peer = server.Guest();
        server.Update(peer.Id, "screen_name = @value", name);
        server.Update(peer.Id, "gender = @value", gender);
        server.SetPrivilege(peer.Id, privilegeId);
        peer.Reconnect();
        if (salon is not null)
            peer.EnterSalon(salon);
        return peer;
    }

    /// <summary>Sets columns of an account, as in <c>"won_games = 3, screen_name = @value"</c>.</summary>
    public static void Update(this TestServer server, int accountId, string assignment, object? value = null) =>
        server.Run((Database database) =>
        {
            database.Execute($"UPDATE accounts SET {assignment} WHERE id = @accountId", new { accountId, value });
            server.Get<OnlineUsers>().Refresh(accountId);
        });
}
