using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy.Gifts;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy;

/// <summary>Ends an online user's VIP membership, and takes a lasting gift off the seat, when it runs out.</summary>
internal sealed class Expiries(
    AccountStore accounts, OnlineUsers online, UserSettingsEditor settings, GiftShelf shelf, GameLoop loop)
    : ILoginListener, ILogoutListener
{
    private readonly Dictionary<User, GameTimer> _timers = [];

    public void OnLogin(User user) => Watch(user.Id);

    public void OnLogout(User user)
    {
        if (_timers.Remove(user, out var timer))
            timer.Dispose();
    }

    /// <summary>Applies what has ended and waits for the next end. Call it after giving something that ends.</summary>
    public void Watch(int accountId)
    {
        if (online.Find(accountId) is not { } user)
            return;

        OnLogout(user);
        var now = loop.Now;
        var account = accounts.Get(accountId);
        var giftEnd = shelf.EndOf(accountId, account.PermanentGift);
        if (giftEnd is null && account.PermanentGift != Account.NoGift)
            shelf.Show(accountId, lasting: Account.NoGift, account.TemporaryGift);
        online.Refresh(accountId);
        settings.Review(user);

        if (new[] { account.VipUntil, giftEnd }.Where(end => end > now).Min() is { } next)
            _timers[user] = loop.After(next - now, () => Watch(accountId));
    }
}
