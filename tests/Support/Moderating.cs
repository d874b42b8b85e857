using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Core;
using Zelvendo.Server.Moderation;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;

namespace Zelvendo.Testing;

/// <summary>Moderators, what they ask for, and how it looks to those on the other end.</summary>
public static class Moderating
{
    /// <summary>A new guest with that privilege id, inside the tier's salon when one is named.</summary>
    public static Peer Staff(this TestServer server, int privilegeId, string? salon = null)
    {
        var peer = server.Guest();
        server.SetPrivilege(peer.Id, privilegeId);
        if (salon is not null)
            peer.EnterSalon(salon);
        return peer;
    }

    /// <summary>Takes the peer off the user lists, which needs a VIP.</summary>
    public static void Hide(this TestServer server, Peer peer)
    {
        server.MakeVip(peer.Id);
        peer.SwitchOff(UserSettings.VisibleKey);
    }

    /// <summary>No minutes lift the ban.</summary>
    public static void Ban(this Peer moderator, int accountId, int minutes, bool byAddress = false) => moderator.Send(
        GameServerExtensionCommands.BanUserFromSystem,
        new()
        {
            ["banId"] = $"{accountId}",
            ["banMode"] = byAddress ? 0 : 1,
            ["duration"] = minutes,
            ["reason"] = minutes == 0 ? "" : "Küfür",
        });

    /// <summary>Tries to log in again. Any refusal but a ban fails the test.</summary>
    public static bool IsKeptOut(this Peer peer)
    {
        peer.Reconnect();
        if (peer.Client.MySelf is not null)
            return false;

        var refusal = peer.Last<LoginErrorEvent>();
        return refusal.Code == ErrorCodes.Banned ? true : throw new InvalidOperationException($"Refused otherwise: {refusal}");
    }

    /// <summary>Puts a line on the marquee list, as a VIP's broken pot does.</summary>
    public static void PostMarquee(this TestServer server, int accountId, string news) => server.Run((Marquee marquee) =>
        marquee.OnVipBrokePot(new VipPot(server.Get<OnlineUsers>().Find(accountId)!, Chips: 400, new Text(news, news))));
}
