using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy.Gifts;

/// <summary>The lasting gifts that each account owns, and the gifts on its seat.</summary>
internal sealed class GiftShelf(
    Database database, AccountStore accounts, OnlineUsers online, GameLoop loop, EconomySettings settings)
    : IRoomLeaveListener
{
    public List<(Gift Gift, DateTimeOffset End)> OwnedBy(int accountId) =>
    [
        .. from row in database.Query<OwnedGift>(
            "SELECT * FROM owned_gifts WHERE account_id = @accountId AND ends_at > @now", new { accountId, now = loop.Now })
           join gift in GiftCatalogue.All on row.GiftId equals gift.Id
           select (gift, row.EndsAt),
    ];

    /// <summary>Until when the account owns the gift; null when it does not.</summary>
    public DateTimeOffset? EndOf(int accountId, int giftId) => database.First<OwnedGift>(
        "SELECT * FROM owned_gifts WHERE account_id = @accountId AND gift_id = @giftId AND ends_at > @now",
        new { accountId, giftId, now = loop.Now })?.EndsAt;

    /// <summary>Makes a lasting gift the account's, or prolongs it.</summary>
    public void Grant(int accountId, int giftId) => database.Execute(
        "INSERT OR REPLACE INTO owned_gifts (account_id, gift_id, ends_at) VALUES (@accountId, @giftId, @end)",
        new { accountId, giftId, end = (EndOf(accountId, giftId) ?? loop.Now) + settings.LastingGiftLife });

    /// <summary>Sets the seat's gifts. Clients show the temporary one when there are both.</summary>
    public void Show(int accountId, int lasting, int temporary)
    {
        database.Execute(
            "UPDATE accounts SET permanent_gift = @lasting, temporary_gift = @temporary WHERE id = @accountId",
            new { accountId, lasting, temporary });
        online.Refresh(accountId);
    }

    public void OnLeft(Room room, User user, LeaveReason reason)
    {
        if (room.IsGame && !user.IsRobot && accounts.Get(user.Id) is { TemporaryGift: not Account.NoGift } account)
            Show(user.Id, account.PermanentGift, temporary: Account.NoGift);
    }

    private sealed class OwnedGift
    {
        public int GiftId { get; init; }

        public DateTimeOffset EndsAt { get; init; }
    }
}
