namespace Zelvendo.Protocol.Client;

/// <summary>Something that a <see cref="GameServerClient"/> reports. Its rooms and users already show the change.</summary>
public record ClientEvent(string Type);

/// <summary>Ends every connection attempt.</summary>
public sealed record ConnectionEvent(bool Success, string? Error = null) : ClientEvent("connection")
{
    /// <summary>
    /// The server showed a certificate other than the trusted one, so nothing was sent. Retrying does not mend it.
    /// </summary>
    public bool IsCertificateRefused { get; init; }
}

/// <summary>An open connection ended, for one of the <see cref="DisconnectReasons"/>.</summary>
public sealed record ConnectionLostEvent(string Reason) : ClientEvent("connectionLost");

public sealed record LoginEvent(User User, KeyValueObject Data) : ClientEvent("login");

public sealed record LoginErrorEvent(short Code, string Message) : ClientEvent("loginError");

public sealed record LogoutEvent() : ClientEvent("logout");

/// <summary>A reading of the lag monitor, in milliseconds there and back.</summary>
public sealed record PingPongEvent(int Lag) : ClientEvent("pingPong");

public sealed record UserVariablesUpdateEvent(User User, IReadOnlyList<string> ChangedNames) : ClientEvent("userVariablesUpdate");

/// <summary>Somebody else came into a joined room.</summary>
public sealed record UserEnterRoomEvent(Room Room, User User) : ClientEvent("userEnterRoom");

/// <summary>Somebody, possibly the own user, left a joined room.</summary>
public sealed record UserExitRoomEvent(Room Room, User User) : ClientEvent("userExitRoom");

/// <summary>The own user joined a room.</summary>
public sealed record RoomJoinEvent(Room Room) : ClientEvent("roomJoin");

public sealed record RoomJoinErrorEvent(short Code, string Message) : ClientEvent("roomJoinError");

public sealed record RoomAddEvent(Room Room) : ClientEvent("roomAdd");

public sealed record RoomRemoveEvent(Room Room) : ClientEvent("roomRemove");

public sealed record RoomGroupSubscribeEvent(string GroupId, Room[] Rooms) : ClientEvent("roomGroupSubscribe");

public sealed record RoomGroupSubscribeErrorEvent(short Code, string Message) : ClientEvent("roomGroupSubscribeError");

public sealed record RoomGroupUnsubscribeEvent(string GroupId) : ClientEvent("roomGroupUnsubscribe");

public sealed record RoomGroupUnsubscribeErrorEvent(short Code, string Message) : ClientEvent("roomGroupUnsubscribeError");

public sealed record RoomVariablesUpdateEvent(Room Room, IReadOnlyList<string> ChangedNames) : ClientEvent("roomVariablesUpdate");

public sealed record InvitationEvent(Invitation Invitation) : ClientEvent("invitation");

/// <summary>What became of an invitation that the own user sent.</summary>
public sealed record InvitationReplyEvent(User Invitee, InvitationReply Reply, KeyValueObject? Data)
    : ClientEvent("invitationReply");

public sealed record InvitationReplyErrorEvent(short Code, string Message) : ClientEvent("invitationReplyError");

public sealed record AdminMessageEvent(User? Sender, string Message, KeyValueObject? Data) : ClientEvent("adminMessage");

public sealed record PrivateMessageEvent(User Sender, string Message, KeyValueObject? Data) : ClientEvent("privateMessage");

public sealed record PublicMessageEvent(Room Room, User? Sender, string Message, KeyValueObject? Data)
    : ClientEvent("publicMessage");

public sealed record ExtensionResponseEvent(string Command, KeyValueObject Params) : ClientEvent("extensionResponse");
