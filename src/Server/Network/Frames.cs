using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>The frames that several features send, and the way to send one to many.</summary>
public static class Frames
{
    public static Frame Extension(string command, KeyValueObject? data) =>
        new(FrameType.Extension, new() { [Field.Command] = command, [Field.Data] = data });

    public static Frame Error(FrameType type, short code, string message) =>
        new(type, new() { [Field.Code] = (int)code, [Field.Message] = message });

    /// <summary>Encodes the frame once for all the users.</summary>
    public static void Send(this IEnumerable<User> users, Frame frame)
    {
        byte[]? bytes = null;
        foreach (var user in users)
            user.Connection?.Send(bytes ??= frame.Encode());
    }

    public static void Send(this IEnumerable<User> users, string command, KeyValueObject? data = null) =>
        users.Send(Extension(command, data));

    /// <summary>A line in everybody's chats, each in their own language.</summary>
    public static void NotifyInChat(this IEnumerable<User> users, Text text)
    {
        foreach (var user in users)
            user.SendSystemMessage(text, new() { [SystemMessageKeys.Type] = SystemMessageKeys.ChatType });
    }
}
