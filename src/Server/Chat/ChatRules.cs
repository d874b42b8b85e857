using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Chat;

/// <summary>
/// Who may write to whom. A line allowed counts against the sender's rate; for one refused the sender is told why.
/// </summary>
public sealed class ChatRules(Hooks hooks, Limits limits, GameLoop loop) : IService
{
    /// <summary>The key of a refusal's system message that names the refused line.</summary>
    public const string RefusedLineKey = ChatKeys.RefusedLine;

    /// <summary>The key of a private line's data, or of a nudge, under which the sender numbers it.</summary>
    public const string LineIdKey = ChatKeys.LineId;

    private readonly Allowances<int> _lines = new(limits.ChatLines, loop);

    public bool AllowPublic(User sender, Room room) => Allow(
        sender,
        (room.IsGame ? TableRefusal(sender) : SalonRefusal(sender, room))
        ?? hooks.FirstRefusal((IPublicChatCheck check) => check.Check(sender, room)));

    /// <summary>
    /// For private lines and nudges alike. Null stands for somebody who is not online. A refusal names the sender's own
    /// number of the line, when it has one, so that the sender's client can mark that line as not delivered.
    /// </summary>
    public bool AllowPrivate(User sender, User? recipient, int? lineId = null) => Allow(
        sender,
        recipient is null
            ? ChatTexts.Offline
            : PrivateRefusal(sender, recipient)
                ?? hooks.FirstRefusal((IPrivateChatCheck check) => check.Check(sender, recipient)),
        lineId is { } id ? new() { [RefusedLineKey] = id } : new());

    private bool Allow(User sender, Text? refusal, KeyValueObject? details = null)
    {
        refusal ??= _lines.TryTake(sender.Id) ? null : ChatTexts.TooFast;
        if (refusal is not null)
            sender.SendSystemMessage(refusal, details ?? new());
        return refusal is null;
    }

    private static Text? SalonRefusal(User sender, Room salon)
    {
        if (sender.Silence != MuteType.None)
            return ChatTexts.Silenced;
        return salon.Variables.GetBool(Tier.ChatStatusVariable) || Privileges.IsOP(sender.PrivilegeId)
            ? null
            : ChatTexts.SalonChatClosed;
    }

    private static Text? TableRefusal(User sender) => sender.Silence == MuteType.Everywhere ? ChatTexts.Silenced : null;

    private static Text? PrivateRefusal(User sender, User recipient)
    {
        if (sender.Silence == MuteType.Everywhere)
            return ChatTexts.Silenced;
        if (!sender.Settings.AcceptsPrivateChat)
            return ChatTexts.OwnPrivateChatOff;
        if (sender.Blocks(recipient))
            return ChatTexts.YouBlock;
        if (recipient.Blocks(sender))
            return ChatTexts.YouAreBlocked;
        if (!recipient.Settings.AcceptsPrivateChat)
            return ChatTexts.PrivateChatOff;

        // Partners, or a spectator who sees a hand, could otherwise pass cards on unseen.
        return sender.Table is not null && sender.Table == recipient.Table ? ChatTexts.SameTable : null;
    }
}
