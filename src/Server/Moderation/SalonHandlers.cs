/*
 * Lets an operator act on the chat of the salon that the operator is in. Two checks run in turn:
 * PrivilegedHandler tests the right, then SalonHandler's sealed Perform tests for a salon, so a
 * subclass is handed a room that exists. The subclass acts on the room first and then tells its
 * users in chat.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;

namespace Zelvendo.Server.Moderation;

/// <summary>Answers an operator's request about the salon where the operator is.</summary>
internal abstract class SalonHandler(string command) : PrivilegedHandler(command, Privileges.IsOP)
{
    protected sealed override void Perform(UserRequest request)
    {
        if (request.User.Salon is { } salon)
            Perform(salon, request.Data);
        else
            request.User.Notify(RoomTexts.NotInSalon);
    }

    protected abstract void Perform(Room salon, KeyValueObject data);
}

/// <summary>"$CGC": has everybody in the salon wipe its chat.</summary>
internal sealed class ClearChatHandler() : SalonHandler(GameServerExtensionCommands.ClearGroupChat)
{
    protected override void Perform(Room salon, KeyValueObject data)
    {
        // Goes out before the notice, which would otherwise be wiped with the rest.
        salon.Send(Command, new());
        salon.Users.NotifyInChat(ModerationTexts.ChatCleared);
    }
}

/// <summary>"$EGC": opens or closes the salon's chat.</summary>
internal sealed class ChatSwitchHandler() : SalonHandler(GameServerExtensionCommands.EnableGroupChat)
{
    protected override void Perform(Room salon, KeyValueObject data)
    {
        // A missing flag, or one equal to the present state, ends here, so the salon is not told
        // the same thing twice.
        if (!data.TryGetBool(Tier.ChatStatusVariable, out var opens) || opens == salon.Variables.GetBool(Tier.ChatStatusVariable))
            return;

        salon.SetVariables(new() { [Tier.ChatStatusVariable] = opens });
        salon.Users.NotifyInChat(opens ? ModerationTexts.ChatOpened : ChatTexts.SalonChatClosed);
    }
}
