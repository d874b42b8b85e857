/*
 * Gives the reason against an invitation, if there is one, and seats the invitee who accepts it.
 * OnAccepted looks up table and seat afresh, as either may have gone since the invitation was
 * checked.
 */
using Zelvendo.Server.Core;
using Zelvendo.Server.Invitations;

namespace Zelvendo.Server.Tables.Entry;

/// <summary>The table's side of an invitation: whether one makes sense, and the seat for whoever accepts.</summary>
internal sealed class InviteeSeating(TableDirectory tables, Admission admission) : IInvitationCheck, IInvitationListener
{
    /// <summary>
    /// The first match wins: at a full table even somebody who is not the owner hears TableFull.
    /// </summary>
    public Text? Check(TableInvitation invitation) => tables.Of(invitation.Table) switch
    {
        null => TableTexts.UnknownTable,
        { FirstOpenSeat: null } => TableTexts.TableFull,
        var table when !table.Seating.IsOwner(invitation.Inviter) => TableTexts.OwnerOnly,
        _ => null,
    };

    public void OnAccepted(TableInvitation invitation)
    {
        if (tables.Of(invitation.Table) is not { } table)
            return;

        var invitee = invitation.Invitee;
        // This replaces an earlier bar, and it stands even if no seat is found below.
        table.Guests.Invite(invitee.Id);
        if (table.FirstOpenSeat is not { } seat)
            invitee.Notify(TableTexts.TableFull);
        else if (admission.RefusalToSit(invitee, table, seat) is { } refusal)
            invitee.Notify(refusal);
        else
            table.Sit(invitee, seat);
    }
}
