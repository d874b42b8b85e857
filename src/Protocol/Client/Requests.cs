using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>Something to ask of the server, through <see cref="GameServerClient.Send"/>.</summary>
public abstract record Request
{
    public abstract Frame ToFrame();

    /// <summary>The kind of request only: its content may be a password.</summary>
    public sealed override string ToString() => GetType().Name;

    internal virtual byte[] Encode() => ToFrame().Encode();
}

/// <summary>A request that is sent over and over, unchanged. It is encoded once, so sending it makes no garbage.</summary>
public sealed record RepeatedRequest : Request
{
    private readonly Frame _frame;
    private readonly byte[] _bytes;

    public RepeatedRequest(Request request) => (_frame, _bytes) = (request.ToFrame(), request.Encode());

    public override Frame ToFrame() => _frame;

    internal override byte[] Encode() => _bytes;
}

public sealed record LoginRequest(string? UserName, string? Password, string? Zone, KeyValueObject? Params = null) : Request
{
    public override Frame ToFrame() => new(
        FrameType.Login,
        new() { [Field.Name] = UserName, [Field.Password] = Password, [Field.Zone] = Zone, [Field.Data] = Params });
}

public sealed record LogoutRequest : Request
{
    public override Frame ToFrame() => new(FrameType.Logout);
}

/// <summary>A command of the game's own logic, addressed to the zone or, when one is given, to a room.</summary>
public sealed record ExtensionRequest(string Command, KeyValueObject? Params = null, Room? Room = null) : Request
{
    public override Frame ToFrame() => new(
        FrameType.Extension,
        new() { [Field.Command] = Command, [Field.Data] = Params, [Field.Room] = Room?.Id ?? KeyValue.Null });
}

public sealed record SubscribeRoomGroupRequest(string GroupId) : Request
{
    public override Frame ToFrame() => new(FrameType.Subscribe, new() { [Field.Group] = GroupId });
}

public sealed record UnsubscribeRoomGroupRequest(string GroupId) : Request
{
    public override Frame ToFrame() => new(FrameType.Unsubscribe, new() { [Field.Group] = GroupId });
}

/// <summary>Joins a salon, leaving the one before. Tables are joined with the extension request "$JR".</summary>
public sealed record JoinRoomRequest(string Name) : Request
{
    public override Frame ToFrame() => new(FrameType.Join, new() { [Field.Name] = Name });
}

public sealed record LeaveRoomRequest(Room Room) : Request
{
    public override Frame ToFrame() => new(FrameType.Leave, new() { [Field.Room] = Room.Id });
}

public sealed record PublicMessageRequest(string Message, KeyValueObject? Params, Room Room) : Request
{
    public override Frame ToFrame() =>
        new(FrameType.PublicMessage, new() { [Field.Room] = Room.Id, [Field.Message] = Message, [Field.Data] = Params });
}

public sealed record PrivateMessageRequest(string Message, int RecipientId, KeyValueObject? Params = null) : Request
{
    public override Frame ToFrame() =>
        new(FrameType.PrivateMessage, new() { [Field.User] = RecipientId, [Field.Message] = Message, [Field.Data] = Params });
}

/// <summary>An administrator's message to everybody in the zone.</summary>
public sealed record AdminMessageRequest(string Message, KeyValueObject? Params = null) : Request
{
    public override Frame ToFrame() => new(FrameType.AdminMessage, new() { [Field.Message] = Message, [Field.Data] = Params });
}

public sealed record InviteUsersRequest(IReadOnlyList<User> Invitees, int SecondsForAnswer, KeyValueObject? Params) : Request
{
    public override Frame ToFrame() => new(FrameType.Invite, new()
    {
        [Field.Users] = Invitees.Select(user => user.Id).ToArray(),
        [Field.Seconds] = SecondsForAnswer,
        [Field.Data] = Params,
    });
}

public sealed record InvitationReplyRequest(Invitation Invitation, InvitationReply Reply, KeyValueObject? Params = null) : Request
{
    public override Frame ToFrame() => new(
        FrameType.AnswerInvitation,
        new() { [Field.Invitation] = Invitation.Id, [Field.Reply] = (int)Reply, [Field.Data] = Params });
}
