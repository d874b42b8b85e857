/*
 * Turns the server's frames into changes to the shared KnownWorld and into the events that
 * listeners receive. GameServerClient.ProcessEvents takes frames from the inbox in order of
 * arrival and passes here those that are not a welcome, a goodbye or a pong. Apply reads the
 * common fields once, then picks a case by frame type and by which rooms, users or records were
 * found. The world is changed before the event is returned, so listeners already see the new
 * state. Refusals change nothing and are worded separately.
 */
using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>Applies the server's frames to the known rooms and users, and words each as an event.</summary>
internal sealed class FrameInterpreter(KnownWorld world)
{
    /// <summary>Null for a frame that raises no event, or that is about a room or user no longer known.</summary>
    public ClientEvent? Apply(Frame frame)
    {
        var body = frame.Body;
        var data = body.GetObject(Field.Data);
        var message = body.GetString(Field.Message, "");
        var code = (short)body.GetInt(Field.Code);
        var group = body.GetString(Field.Group, "");
        // Room and User are each read twice, as an id to look up here and as a whole record below.
        // A value of the other type reads as its default, so each case's guard tests the form it
        // needs.
        var room = world.Rooms.GetValueOrDefault(body.GetInt(Field.Room));
        var user = world.Users.GetValueOrDefault(body.GetInt(Field.User));
        var roomRecord = body.GetObject(Field.Room);
        var userRecord = body.GetObject(Field.User);

        // A frame whose guard fails lands in the default case, where Refusal returns null for its
        // type, so it is dropped without an event.
        switch (frame.Type)
        {
            case FrameType.Extension:
                return new ExtensionResponseEvent(body.GetString(Field.Command, ""), data ?? new());
            case FrameType.LoggedIn when userRecord is not null:
                return new LoginEvent(world.LogIn(userRecord), data ?? new());
            case FrameType.LoggedOut:
                world.Clear();
                return new LogoutEvent();

            case FrameType.Subscribed:
                return new RoomGroupSubscribeEvent(group, world.Subscribe(group, body.GetObjects(Field.Rooms)));
            case FrameType.Unsubscribed:
                world.Unsubscribe(group);
                return new RoomGroupUnsubscribeEvent(group);
            case FrameType.Joined when roomRecord is not null:
                return new RoomJoinEvent(world.Join(roomRecord, body.GetObjects(Field.Users)));
            case FrameType.RoomAdded when roomRecord is not null:
                return new RoomAddEvent(world.AddRoom(roomRecord));
            // The room was looked up before its removal, so the event can still carry it.
            case FrameType.RoomRemoved when room is not null:
                world.RemoveRoom(room);
                return new RoomRemoveEvent(room);
            case FrameType.RoomVariables when room is not null:
                return new RoomVariablesUpdateEvent(room, Update(room.Variables, body));
            // Null makes ProcessEvents go on to the next frame, so no listener hears of a new
            // count.
            case FrameType.RoomCount when room is not null:
                KnownWorld.Count(room, body);
                return null;

            case FrameType.UserEntered when room is not null && userRecord is not null:
                return new UserEnterRoomEvent(room, world.Enter(room, userRecord));
            case FrameType.UserExited when room is not null && user is not null:
                world.Exit(room, user);
                return new UserExitRoomEvent(room, user);
            case FrameType.UserVariables when user is not null:
                return new UserVariablesUpdateEvent(user, Update(user.Variables, body));
            case FrameType.UserIntroduced when userRecord is not null:
                world.Introduce(userRecord);
                return null;

            // The sender may be null here: a line from an unknown user is still delivered if its
            // room is known.
            case FrameType.PublicMessage when room is not null:
                return new PublicMessageEvent(room, user, message, data);
            case FrameType.PrivateMessage when userRecord is not null:
                return new PrivateMessageEvent(world.Introduce(userRecord), message, data);
            case FrameType.AdminMessage:
                return new AdminMessageEvent(userRecord is null ? null : world.Introduce(userRecord), message, data);
            case FrameType.Invitation when userRecord is not null:
                return new InvitationEvent(
                    new(body.GetInt(Field.Invitation), world.Introduce(userRecord), body.GetInt(Field.Seconds), data ?? new()));
            case FrameType.InvitationAnswered when userRecord is not null:
                return new InvitationReplyEvent(world.Introduce(userRecord), (InvitationReply)body.GetInt(Field.Reply), data);

            default:
                return Refusal(frame.Type, code, message);
        }
    }

    private static ClientEvent? Refusal(FrameType type, short code, string message) => type switch
    {
        FrameType.LoginError => new LoginErrorEvent(code, message),
        FrameType.SubscribeError => new RoomGroupSubscribeErrorEvent(code, message),
        FrameType.UnsubscribeError => new RoomGroupUnsubscribeErrorEvent(code, message),
        FrameType.JoinError => new RoomJoinErrorEvent(code, message),
        FrameType.InvitationError => new InvitationReplyErrorEvent(code, message),
        _ => null,
    };

    /// <summary>
    /// Merges the changes into the variables and returns the names the frame carried, not all names
    /// held: a frame with two variables yields two names. Without any, the list is empty and the
    /// event is still raised.
    /// </summary>
    private static IReadOnlyList<string> Update(KeyValueObject variables, KeyValueObject body)
    {
        var changes = body.GetObject(Field.Variables) ?? new();
        variables.Merge(changes);
        return changes.Keys;
    }
}
