/*
 * Words a client event as zero, one or several log lines. Lines decides how many there are, and
 * Line words the events that take exactly one, falling back to the event's type name where it has
 * no wording. Private messages are logged by sender only, without their text, and extension
 * parameters pass through WithoutAddress first.
 */
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Words the client's events for the log.</summary>
internal static class ClientEventLog
{
    private const string EmailKey = "email";

    /// <summary>
    /// A room update with two changed names gives two lines, and one with none gives no line. Those
    /// room lines are built only while the caller enumerates, so they show the values of that
    /// moment: enumerate before the room changes again.
    /// </summary>
    public static IEnumerable<string> Lines(ClientEvent raised, GameServerClient client) => raised switch
    {
        UserVariablesUpdateEvent { ChangedNames.Count: 0 } => [],
        RoomVariablesUpdateEvent e =>
            e.ChangedNames.Select(name => $"OnRoomVariablesUpdate: {e.Room.Name} => {name}: {e.Room.Variables[name]}"),
        _ => [Line(raised, client)],
    };

    /// <summary>
    /// The client is needed only for the connection mode, which is read from it and not from the
    /// event.
    /// </summary>
    private static string Line(ClientEvent raised, GameServerClient client) => raised switch
    {
        ConnectionEvent e => $"OnConnection: {e.Success} {client.ConnectionMode}",
        ConnectionLostEvent e => $"OnConnectionLost: {e.Reason}",
        LoginEvent e => $"OnLogin: {Name(e.User)}",
        LoginErrorEvent e => $"OnLoginError: {e.Code} {e.Message}",
        LogoutEvent => "OnLogout",
        PingPongEvent e => $"OnPingPong: {e.Lag}",
        UserVariablesUpdateEvent e => $"OnUserVariablesUpdate: {Name(e.User)}, keys:{string.Join(',', e.ChangedNames)}",
        UserEnterRoomEvent e => $"OnUserEnterRoom: user:{Name(e.User)}, room:{e.Room.Name}",
        UserExitRoomEvent e => $"OnUserExitRoom: user:{Name(e.User)}, room:{e.Room.Name}",
        RoomJoinEvent e => $"OnRoomJoin: {e.Room.Name}",
        RoomJoinErrorEvent e => $"OnRoomJoinError: {e.Code} {e.Message}",
        RoomAddEvent e => $"OnRoomAdd: {e.Room.Name}",
        RoomRemoveEvent e => $"OnRoomRemove: {e.Room.Name}",
        RoomGroupSubscribeEvent e => $"OnRoomGroupSubscribe: {e.GroupId} {e.Rooms.Length}",
        RoomGroupSubscribeErrorEvent e => $"OnRoomGroupSubscribeError: {e.Code} {e.Message}",
        RoomGroupUnsubscribeEvent e => $"OnRoomGroupUnsubscribe: {e.GroupId}",
        RoomGroupUnsubscribeErrorEvent e => $"OnRoomGroupUnsubscribeError: {e.Code} {e.Message}",
        InvitationEvent e => $"OnInvitation: {Name(e.Invitation.Inviter)}",
        InvitationReplyEvent e => $"OnInvitationReply: {Name(e.Invitee)} {e.Reply}",
        InvitationReplyErrorEvent e => $"OnInvitationReplyError: {e.Code} {e.Message}",
        AdminMessageEvent e => $"OnAdminMessage: {Name(e.Sender)} {e.Message}",
        PrivateMessageEvent e => $"OnPrivateMessage: {Name(e.Sender)}",
        PublicMessageEvent e => $"OnPublicMessage: {e.Room.Name} {Name(e.Sender)} {e.Message}",
        ExtensionResponseEvent e => $"OnExtensionResponse: {e.Command} {WithoutAddress(e.Params)}",
        _ => raised.Type,
    };

    /// <summary>
    /// A missing user or screen name may give null, which interpolation writes as nothing, so the
    /// line is still logged with a gap.
    /// </summary>
    private static string? Name(User? user) => UserHelper.ScreenName(user);

    /// <summary>
    /// The log may travel with a complaint or a question for help; the account's e-mail address stays out of it.
    /// </summary>
    private static KeyValueObject WithoutAddress(KeyValueObject data)
    {
        // Without the key the event's own object is returned uncopied, so callers must only read
        // the result.
        if (!data.ContainsKey(EmailKey))
            return data;

        // A copy is needed because listeners receive the same parameters: changing them in place
        // would take the address from the handlers too. The key itself stays, so the log still
        // shows that there was one.
        var copy = new KeyValueObject(data.Count);
        foreach (var (key, value) in data)
            copy[key] = key == EmailKey ? "(left out)" : value;
        return copy;
    }
}
