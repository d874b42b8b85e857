using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Login;

/// <summary>
/// After the web host's form has seen a social token, the client logs in with the token's user id alone, which proves nothing.
/// So the form leaves a pass: for one login with that id, from the same address, within moments.
/// </summary>
internal sealed class SocialPasses(GameLoop loop) : IService
{
    private static readonly TimeSpan Life = TimeSpan.FromSeconds(30);

    private readonly Dictionary<(string SocialId, string Address), (int AccountId, GameTimer Expiry)> _passes = [];

    public void Grant(Account account, string address)
    {
        var socialId = account.SocialId!;
        Take(socialId, address);
        _passes[(socialId, address)] = (account.Id, loop.After(Life, () => Take(socialId, address)));
    }

    /// <summary>Spends the pass and gives its account's id; null without one.</summary>
    public int? Take(string socialId, string address)
    {
        if (!_passes.Remove((socialId, address), out var pass))
            return null;
        pass.Expiry.Dispose();
        return pass.AccountId;
    }
}
