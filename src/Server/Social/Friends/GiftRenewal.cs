using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Friends;

/// <summary>At midnight, tells the users who sent daily gifts and are still online that they may send them again.</summary>
internal sealed class GiftRenewal(
    DailyGifts gifts, Friendships friendships, FriendRecords records, OnlineUsers online, GameLoop loop) : IStartupListener
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public void OnStartup() => AwaitMidnight();

    private void AwaitMidnight()
    {
        var today = loop.Midnight;
        loop.After(today + Day - loop.Now, () =>
        {
            // Timers do not go by the wall clock, and so may end just before midnight: then this waits for the rest.
            AwaitMidnight();
            if (loop.Midnight == today)
                return;

            foreach (var user in gifts.SendersSince(today).Select(online.Find).OfType<User>())
                user.Send(GameServerExtensionCommands.FacebookFriendsStatus, records.For(user, friendships.Of(user.Id)));
        });
    }
}
