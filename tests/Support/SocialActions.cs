/*
 * Turns social actions into extension requests and public messages that go through the peer's Send
 * or Ask. Both settle the server before they return, so a test can assert the effect at once or
 * let another peer react to it.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Testing;

/// <summary>What a peer does with other players, who are named by their server name.</summary>
public static class SocialActions
{
    /// <summary>
    /// Ask picks the answer that this request brought, not an earlier one, and throws when none
    /// came.
    /// </summary>
    public static KeyValueObject ProfileOf(this Peer peer, string name) =>
        peer.Ask(Codes.GetUserInfo, new() { ["userName"] = name });

    public static void AskFriendship(this Peer peer, string name) => peer.SendFriendRequest(name, "request", "add");

    public static void AcceptFriendship(this Peer peer, string name) => peer.SendFriendRequest(name, "response", "add");

    public static void RefuseFriendship(this Peer peer, string name) => peer.SendFriendRequest(name, "response", "block");

    public static void EndFriendship(this Peer peer, string name) => peer.SendFriendRequest(name, "request", "remove");

    /// <summary>
    /// The order matters: the acceptance answers a request that the server has already handled,
    /// because the first call settles it.
    /// </summary>
    public static void Befriend(this Peer peer, Peer other)
    {
        peer.AskFriendship(other.Name);
        other.AcceptFriendship(peer.Name);
    }

    public static void Block(this Peer peer, string name, bool blocks = true) =>
        peer.Send(Codes.BlockUser, new() { ["blockedId"] = name, ["type"] = blocks ? "add" : "remove" });

    public static void SendDailyGift(this Peer peer, string name) => peer.Send(Codes.SendVQ, new() { ["receiverId"] = name });

    public static void Nudge(this Peer peer, string name) => peer.Send(Codes.SendVibration, new() { ["receiver"] = name });

    /// <summary>
    /// Takes a nullable room so that Peer.Salon or Peer.Table fits as it is; the peer must be in
    /// it.
    /// </summary>
    public static void Say(this Peer peer, Room? room, string text) => peer.Send(new PublicMessageRequest(text, new(), room!));

    public static void SwitchOff(this Peer peer, string setting) => peer.Send(Codes.SetUserSettings, new() { [setting] = 0 });

    /// <summary>
    /// The status tells who acts: "request" from the one who asks or ends, "response" from the one
    /// who was asked.
    /// </summary>
    private static void SendFriendRequest(this Peer peer, string name, string status, string type) =>
        peer.Send(Codes.FriendRequest, new() { ["receiverId"] = name, ["status"] = status, ["type"] = type });
}
