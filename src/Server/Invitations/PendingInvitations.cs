/*
 * Keeps each sent invitation under a number until it is answered or its time runs out. Send stores
 * it with a timer and tells the invitee; Answer or the timer then calls End, which removes it and
 * tells the inviter. The dictionary and the counter have no lock, so calls belong inside the game
 * loop.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Invitations;

/// <summary>The invitations that wait for an answer. Each ends once, and its inviter hears how.</summary>
internal sealed class PendingInvitations(GameLoop loop, Hooks hooks) : IService
{
    public const string RoomNameKey = RoomKeys.Table;

    // The client starts its own count only when the invitation's turn on screen has come.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(20);

    private readonly Dictionary<int, (TableInvitation Invitation, GameTimer Expiry)> _pending = [];
    private int _lastId;

    public void Send(TableInvitation invitation, int seconds)
    {
        var id = ++_lastId;
        // With 30 seconds the client is told 30, but the entry lasts 50.
        _pending[id] = (invitation, loop.After(TimeSpan.FromSeconds(seconds) + Grace, () => End(id, InvitationReply.EXPIRED)));
        invitation.Invitee.Send(new Frame(FrameType.Invitation, new()
        {
            [Field.Invitation] = id,
            [Field.User] = invitation.Inviter.RecordFor(invitation.Invitee),
            [Field.Seconds] = seconds,
            [Field.Data] = new KeyValueObject { [RoomNameKey] = invitation.Table.Name, [RoomKeys.IsSuccess] = true },
        }));
    }

    public void Answer(User invitee, int id, bool accepts)
    {
        var invitation = _pending.GetValueOrDefault(id).Invitation;
        // An unknown or already ended number yields a null invitation and fails here, as does
        // somebody else's. If the table is gone, the entry stays until its timer reports it as
        // expired.
        if (invitation?.Invitee != invitee || invitation.Table.IsRemoved)
        {
            invitee.SendError(FrameType.InvitationError, ErrorCodes.InvitationExpired, InvitationTexts.Expired);
            if (accepts)
                invitee.Notify(InvitationTexts.Expired);
            return;
        }

        // Ends before the listeners hear of it, so a second ACCEPT finds nothing and cannot seat
        // the invitee twice.
        End(id, accepts ? InvitationReply.ACCEPT : InvitationReply.REFUSE);
        if (accepts)
            hooks.Tell<IInvitationListener>(listener => listener.OnAccepted(invitation));
    }

    private void End(int id, InvitationReply reply)
    {
        // The number must still be pending, since ended would otherwise be empty. Disposing the
        // timer keeps an answered invitation from expiring later.
        _pending.Remove(id, out var ended);
        ended.Expiry.Dispose();
        var (inviter, invitee, table) = ended.Invitation;
        inviter.Send(new Frame(FrameType.InvitationAnswered, new()
        {
            [Field.User] = invitee.RecordFor(inviter),
            [Field.Reply] = (int)reply,
            [Field.Data] = new KeyValueObject { [RoomNameKey] = table.Name },
        }));
    }
}
