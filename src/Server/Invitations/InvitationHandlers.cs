/*
 * Handles the two frames by which players invite and answer. InviteHandler filters the requested
 * users and passes each one left to InvitationRules and then to PendingInvitations.Send;
 * AnswerInvitationHandler gives the reply to PendingInvitations.Answer, which checks it.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Invitations;

/// <summary>Invites users of the table's salon to the table where the inviter is.</summary>
internal sealed class InviteHandler(OnlineUsers online, InvitationRules rules, PendingInvitations pending, Limits limits)
    : IFrameHandler
{
    public FrameType Type => FrameType.Invite;

    public void Handle(User user, KeyValueObject body)
    {
        if (user.Table is not { } table || table.Name != body.GetObject(Field.Data)?.GetString(PendingInvitations.RoomNameKey))
            return;

        // A request for 0 seconds becomes 1. The configured maximum must be at least 1, or Clamp
        // throws.
        var seconds = Math.Clamp(body.GetInt(Field.Seconds), 1, limits.MaxInvitationSeconds);
        // Duplicates go before the cut, so a repeated id takes up only one of the places.
        foreach (var id in (body.GetIntArray(Field.Users) ?? []).Distinct().Take(limits.MaxInvitees))
        {
            // Allow comes last because it uses up the inviter's rate: users who are absent or
            // seated cost nothing. It also tells the inviter of a refusal itself.
            if (online.Find(id) is not { } invitee || invitee.Salon?.Group != table.Group)
                user.Notify(InvitationTexts.NotInSalon);
            else if (invitee.Table is not null)
                user.Notify(InvitationTexts.AtTable.With(invitee.ScreenName));
            else if (new TableInvitation(user, invitee, table) is var invitation && rules.Allow(invitation))
                pending.Send(invitation, seconds);
        }
    }
}

internal sealed class AnswerInvitationHandler(PendingInvitations pending) : IFrameHandler
{
    public FrameType Type => FrameType.AnswerInvitation;

    /// <summary>
    /// Anything but ACCEPT counts as a refusal.
    /// </summary>
    public void Handle(User user, KeyValueObject body) =>
        pending.Answer(user, body.GetInt(Field.Invitation), accepts: body[Field.Reply] == (int)InvitationReply.ACCEPT);
}
