using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;

namespace Zelvendo.Server.Users;

/// <summary>
/// An account for the length of one login, or a robot. The next login of the account is another object with the same
/// <see cref="Id"/>. Sending to a robot, or to a user who has gone, does nothing.
/// </summary>
public sealed class User
{
    public const string RobotMark = AccountKeys.RobotMark;

    internal User(int id, string name, KeyValueObject variables) => (Id, Name, Variables) = (id, name, variables);

    /// <summary>The account id; below zero for a robot.</summary>
    public int Id { get; }

    /// <summary>The server name, by which messages refer to the user: the account id as text.</summary>
    public string Name { get; }

    public bool IsRobot => Id < 0;

    public bool IsOnline => Connection is not null;

    public int PrivilegeId { get; internal set; }

    public Language Language { get; internal init; }

    /// <summary>The network address of the login; empty for a robot.</summary>
    public string Address { get; internal init; } = "";

    /// <summary>Whether the client has said that it is in the background.</summary>
    public bool IsAway { get; internal set; }

    /// <summary>For reading; change them with <see cref="SetVariables"/>.</summary>
    public KeyValueObject Variables { get; }

    public string ScreenName => Variables.GetString(Variable.ScreenName, "");

    public string Gender => Variables.GetString(Variable.Gender, "");

    public int Chips => Variables.GetInt(Variable.Chips);

    public int Gems => Variables.GetInt(Variable.Gems);

    public bool IsVip => Variables.GetBool(Variable.IsVip);

    public MuteType Silence => (MuteType)Variables.GetInt(Variable.Silence);

    public UserSettings Settings => new(Variables.GetObject(Variable.Settings) ?? new());

    public Room? Salon => Rooms.Find(room => room.Kind == RoomKind.Salon);

    /// <summary>The table where the user plays or watches.</summary>
    public Room? Table => Rooms.Find(room => room.IsGame);

    internal Connection? Connection { get; set; }

    internal List<Room> Rooms { get; } = [];

    internal List<RoomGroup> Subscriptions { get; } = [];

    public Room? JoinedRoom(int roomId) => Rooms.Find(room => room.Id == roomId);

    public bool Blocks(User other) => Variables.GetObject(Variable.Blocked)?.ContainsKey(other.Name) == true;

    /// <summary>Sends an extension response or push.</summary>
    public void Send(string command, KeyValueObject? data = null) => Send(Frames.Extension(command, data));

    public void Send(Frame frame) => Connection?.Send(frame);

    public void SendError(FrameType type, short code, Text reason) => Send(Frames.Error(type, code, reason.In(Language)));

    /// <summary>A plain "$SM": the client shows an alert and lifts its wait overlay.</summary>
    public void Notify(Text text) => SendSystemMessage(text, new());

    /// <summary>A "$SM" with further keys, such as "code" or "ecode".</summary>
    public void SendSystemMessage(Text text, KeyValueObject details)
    {
        var data = new KeyValueObject { [GameServerExtensionCommands.Message] = text.In(Language) };
        data.Merge(details);
        Send(GameServerExtensionCommands.SystemMessage, data);
    }

    /// <summary>Refuses a join: the join error, then a plain "$SM" that says why.</summary>
    public void RefuseJoin(short code, Text reason)
    {
        SendError(FrameType.JoinError, code, reason);
        Notify(reason);
    }

    /// <summary>Makes this user's client know somebody who shares no room with it, before a message that names them.</summary>
    public void Introduce(User other) =>
        Send(new Frame(FrameType.UserIntroduced, new() { [Field.User] = other.RecordFor(this) }));

    /// <summary>Ends the connection for one of the <see cref="DisconnectReasons"/>. The logout follows this turn.</summary>
    public void Disconnect(string reason) => Connection?.Close(reason);

    /// <summary>
    /// Tells the user, and all in the same salon or at the same table, of the values that differ. What the account stores (chips,
    /// VIP, settings and so on) is changed there instead, and arrives here through <see cref="OnlineUsers.Refresh"/>.
    /// </summary>
    public void SetVariables(KeyValueObject values)
    {
        var changes = Variables.Update(values);
        if (changes.Count == 0)
            return;

        var frame = new Frame(FrameType.UserVariables, new() { [Field.User] = Id, [Field.Variables] = changes });
        Send(frame);
        changes.Remove(Variable.Blocked);
        if (changes.Count > 0)
            Neighbours().Send(frame);
    }

    /// <summary>Everybody else in the user's salon and at the user's table, each once.</summary>
    public IEnumerable<User> Neighbours()
    {
        var salon = Salon;
        var onlyAtTable = Table?.Users.Where(other => salon is null || other.Salon != salon) ?? [];
        return (salon?.Users ?? []).Concat(onlyAtTable).Where(other => other != this);
    }

    /// <summary>The user as frames describe it to <paramref name="reader"/>; null stands for anybody else.</summary>
    public KeyValueObject RecordFor(User? reader)
    {
        var shown = Variables;
        if (reader != this && Variables.ContainsKey(Variable.Blocked))
        {
            shown = new KeyValueObject(Variables.Count);
            shown.Merge(Variables);
            shown.Remove(Variable.Blocked);
        }
        return new() { [Field.Id] = Id, [Field.Name] = Name, [Field.Privilege] = PrivilegeId, [Field.Variables] = shown };
    }

    public override string ToString() => $"{ScreenName} ({Name})";
}
