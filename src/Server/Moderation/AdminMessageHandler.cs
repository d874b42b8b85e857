/*
 * Cleans and shortens the text, checks that the sender is root, and sends one and the same frame
 * to all users online, the sender included.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>Passes the root administrator's message to everybody online.</summary>
internal sealed class AdminMessageHandler(OnlineUsers online, ModerationSettings settings) : IFrameHandler
{
    public FrameType Type => FrameType.AdminMessage;

    public void Handle(User user, KeyValueObject body)
    {
        var message = ChatLines.Clean(body.GetString(Field.Message), settings.MaxTextLength);
        // The privilege is checked before the length, so others are told off even for an empty
        // text, while root's is dropped silently.
        if (!Privileges.IsRoot(user.PrivilegeId))
            user.Notify(ModerationTexts.NotAllowed);
        else if (message.Length > 0)
            online.All.Send(new Frame(Type, new() { [Field.User] = user.RecordFor(null), [Field.Message] = message }));
    }
}
