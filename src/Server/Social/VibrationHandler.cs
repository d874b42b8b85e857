/*
 * Passes a nudge on to a user who is online, if the chat rules allow a private message between the
 * two.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social;

/// <summary>"$V": nudges somebody to whom the user may write privately.</summary>
internal sealed class VibrationHandler(OnlineUsers online, ChatRules rules) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SendVibration;

    public void Handle(UserRequest request)
    {
        var (sender, receiver) = (request.User, online.Find(request.Data.GetString(ChatKeys.Receiver)));
        // The line id is optional, and null tells the rules that none was sent.
        var lineId = request.Data.TryGetInt(ChatRules.LineIdKey, out var id) ? id : (int?)null;
        // The receiver is null when nobody online has that name. The code below relies on
        // AllowPrivate to refuse that case.
        if (receiver == sender || !rules.AllowPrivate(sender, receiver, lineId))
            return;

        receiver!.Introduce(sender);
        receiver.Send(Command, new() { [ChatKeys.Sender] = sender.Name });
    }
}
