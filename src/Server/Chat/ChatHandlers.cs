/*
 * Relays chat lines from one client to others. Both handlers clean the text, then ask ChatRules,
 * which tells the sender of a refusal and counts an allowed line, and then send a new frame whose
 * style is built by ChatLines instead of being copied from the client's data.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Chat;

/// <summary>Passes a line to everybody in a salon or at a table, the sender too, except those who block the sender.</summary>
internal sealed class PublicMessageHandler(ChatRules rules, Limits limits) : IFrameHandler
{
    public FrameType Type => FrameType.PublicMessage;

    public void Handle(User user, KeyValueObject body)
    {
        var line = ChatLines.Clean(body.GetString(Field.Message), limits.MaxChatLength);
        // A room the user has not joined, or the lobby, is ignored without an answer.
        if (user.JoinedRoom(body.GetInt(Field.Room)) is not { Kind: not RoomKind.Lobby } room)
            return;
        // Emptiness is tested first, because AllowPublic uses up the sender's allowance.
        if (line.Length == 0 || !rules.AllowPublic(user, room))
            return;

        var style = ChatLines.Style(user, body.GetObject(Field.Data));
        if (!room.IsGame)
            style[ChatKeys.RoomType] = ChatKeys.SalonLine;
        room.Users.Where(reader => !reader.Blocks(user)).Send(new Frame(
            FrameType.PublicMessage,
            new() { [Field.Room] = room.Id, [Field.User] = user.Id, [Field.Message] = line, [Field.Data] = style }));
    }
}

/// <summary>Passes a line to one user. The sender's client keeps its own copy, so there is no echo.</summary>
internal sealed class PrivateMessageHandler(ChatRules rules, OnlineUsers online, Limits limits) : IFrameHandler
{
    public FrameType Type => FrameType.PrivateMessage;

    public void Handle(User user, KeyValueObject body)
    {
        var line = ChatLines.Clean(body.GetString(Field.Message), limits.MaxChatLength);
        var recipient = online.Find(body.GetInt(Field.User));
        // Null when the client sent no number; a refusal then names no line.
        var lineId = body.GetObject(Field.Data)?.TryGetInt(ChatRules.LineIdKey, out var id) == true ? id : (int?)null;
        // An offline recipient is null here and goes on to AllowPrivate, which refuses it with a
        // message. That is why the recipient cannot be null below.
        if (line.Length == 0 || recipient == user || !rules.AllowPrivate(user, recipient, lineId))
            return;

        recipient!.Send(new Frame(FrameType.PrivateMessage, new()
        {
            [Field.User] = user.RecordFor(recipient),
            [Field.Message] = line,
            [Field.Data] = ChatLines.Style(user, body.GetObject(Field.Data)),
        }));
    }
}
