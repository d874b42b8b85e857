using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Accounts.Portal;

/// <summary>The numbers are stored.</summary>
internal enum LinkPurpose { Activation = 1, Reset = 2 }

/// <summary>The mailed links. Each works once and for a while, and only the hash of its token is kept.</summary>
internal sealed class AccountLinks(Database database, ServerAddresses addresses, GameLoop loop) : IService
{
    public const string ActivationRoute = "/account/activate";
    public const string ResetRoute = "/account/reset";
    public const string TokenKey = "token";

    /// <summary>Under the server's own name, never one that a request supplied.</summary>
    public string AddressOf(LinkPurpose purpose, string token)
    {
        var route = purpose == LinkPurpose.Reset ? ResetRoute : ActivationRoute;
        return new Uri(addresses.WebRoot, $"{route}?{TokenKey}={token}").ToString();
    }

    public void Add(LinkPurpose purpose, string token, int accountId, TimeSpan life) => database.Execute(
        """
        DELETE FROM account_links WHERE expires_at <= @Now;
        INSERT INTO account_links VALUES (@hash, @accountId, @purpose, @expiresAt);
        """,
        new { hash = RandomKeys.Hash(token), accountId, purpose, loop.Now, expiresAt = loop.Now + life });

    /// <summary>The account of a link that still works.</summary>
    public int? Find(LinkPurpose purpose, string token) => database.First<int?>(
        "SELECT account_id FROM account_links WHERE token_hash = @hash AND purpose = @purpose AND expires_at > @Now",
        new { hash = RandomKeys.Hash(token), purpose, loop.Now });

    /// <summary>Like <see cref="Find"/>, and ends every link that the account has for that purpose.</summary>
    public int? Redeem(LinkPurpose purpose, string token)
    {
        var accountId = Find(purpose, token);
        database.Execute(
            "DELETE FROM account_links WHERE account_id = @accountId AND purpose = @purpose", new { accountId, purpose });
        return accountId;
    }
}
