/*
 * Shows queued table invitations one after another in a single toast and sends the player's
 * answers. ShowNext takes the first invitation that still stands and passes it to Show, which
 * starts the countdown; a refusal or the end of the time leads back to ShowNext, while an
 * acceptance closes the toast and drops the rest. Current holds the invitation from Show until
 * Answer clears it, so OnRemove can tell an unanswered one from one already replied to.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Social.Invitations;

/// <summary>Invitations to the salon's tables, one at a time.</summary>
public sealed class InviteRequestView : InvitationToast
{
    /// <summary>The invitations that have not been shown yet.</summary>
    public List<Invitation> Queue { get; } = [];

    /// <summary>The invitation on show, until it is answered.</summary>
    public Invitation? Current { get; set; }

    /// <summary>Receives the card game's summary of the table's settings.</summary>
    public required Node SettingsContainer { get; init; }
}

public sealed class InviteRequestViewMediator : ScreenMediator<InviteRequestView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required PutInviteRequestDetailsSignal PutInviteRequestDetails { get; init; }

    public override void OnRegister()
    {
        OnClick(View.AcceptButton, Accept);
        OnClick(View.DeclineButton, () => Refuse(block: true));
        ShowNext();
    }

    /// <summary>Whatever closes the toast, the inviters of what it still held may invite again.</summary>
    public override void OnRemove()
    {
        if (View.Current is { } unanswered)
            RoomService.RemoveFromInviteBlocked(unanswered.Inviter);
        View.Queue.ForEach(invitation => RoomService.RemoveFromInviteBlocked(invitation.Inviter));
        View.Queue.Clear();
    }

    void ShowNext()
    {
        var client = GameServerService.Client;
        // Each pass takes its entry out before the check, so the loop ends. With three queued and
        // the first inviter gone, the first is released, the second is shown and the third waits.
        while (View.Queue is [var invitation, ..])
        {
            View.Queue.RemoveAt(0);
            if (client.GetUserByName(invitation.Inviter.Name) is { } inviter
                && client.GetRoomByName(invitation.Params.GetString(RoomKeys.Table)) is { } table)
            {
                Show(invitation, inviter, table);
                return;
            }

            RoomService.RemoveFromInviteBlocked(invitation.Inviter);
        }

        Close();
    }

    void Show(Invitation invitation, User inviter, Room table)
    {
        View.Current = invitation;
        View.UsernameText.Text = UserHelper.ScreenName(inviter) ?? "";
        View.InfoText.Text = _("Sizi {0} nolu masaya davet ediyor...", GameRoomHelper.No(table));
        // The same toast serves the whole queue, so the details of the table before must go first.
        View.SettingsContainer.DestroyChildren();
        PutInviteRequestDetails.Dispatch(View.SettingsContainer, table);
        View.Ask(invitation.SecondsForAnswer, expired: () => Refuse(block: false));
    }

    void Accept()
    {
        Answer(InvitationReply.ACCEPT, block: true);
        // Current is already null here, so OnRemove releases only the inviters still queued, not
        // the one just accepted.
        Close();
    }

    /// <summary>
    /// The red button asks for a block, running out of time does not.
    /// </summary>
    void Refuse(bool block)
    {
        Answer(InvitationReply.REFUSE, block);
        View.Dismiss(ShowNext);
    }

    void Answer(InvitationReply reply, bool block)
    {
        RoomService.InviteReply(View.Current!, reply, block);
        View.Current = null;
    }
}
