/*
 * Checks a gift request against friendship, blocks and today's gifts, in that order, and pays only
 * when all three allow it. The first check that fails decides which notice the sender gets. The
 * daily_gifts table is the record that WasSentToday reads and Pay writes.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Network;
using Zelvendo.Server.Social.Blocks;
using Zelvendo.Server.Social.Messages;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Friends;

/// <summary>"$SVQ": the house pays a friend some chips in the sender's name, once a day.</summary>
internal sealed class DailyGifts(
    Database database,
    Friendships friendships,
    BlockList blocks,
    Wallet wallet,
    Inbox inbox,
    SocialSettings settings,
    GameLoop loop) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SendVQ;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        // The id is parsed first, and a failed parse skips the friendship query; both failures
        // give the same notice.
        if (!Account.TryParseId(request.Data.GetString(FriendKeys.Receiver), out var friendId)
            || !friendships.AreFriends(user.Id, friendId))
            user.Notify(SocialTexts.NotAFriend);
        else if (blocks.EitherBlocks(user.Id, friendId))
            user.Notify(SocialTexts.GiftRefused);
        else if (WasSentToday(user.Id, friendId))
            user.Notify(SocialTexts.GiftAlreadySent);
        else
            Pay(user, friendId);
    }

    /// <summary>
    /// The day turns at the loop's midnight, not 24 hours after the last gift: one sent at 23:50
    /// allows another at 00:10.
    /// </summary>
    public bool WasSentToday(int senderId, int receiverId) => database.First<bool>(
        "SELECT 1 FROM daily_gifts WHERE sender_id = @senderId AND receiver_id = @receiverId AND at >= @Midnight",
        new { senderId, receiverId, loop.Midnight });

    /// <summary>
    /// A sender with gifts to several friends is listed once.
    /// </summary>
    public List<int> SendersSince(DateTimeOffset start) =>
        database.Query<int>("SELECT DISTINCT sender_id FROM daily_gifts WHERE at >= @start", new { start });

    /// <summary>
    /// The gift record, the credit and the message share one transaction, so a failed step does not
    /// leave a gift recorded but unpaid.
    /// </summary>
    private void Pay(User sender, int friendId) => database.InTransaction(() =>
    {
        database.Execute(
            "INSERT OR REPLACE INTO daily_gifts VALUES (@Id, @friendId, @now)", new { sender.Id, friendId, now = loop.Now });
        wallet.Credit(friendId, "friend's gift", settings.DailyGift);
        inbox.Post(friendId, SocialTexts.GiftReceived.With(sender.ScreenName, settings.DailyGift));
    });
}
