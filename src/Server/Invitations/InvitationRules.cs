using Zelvendo.Server.Core;

namespace Zelvendo.Server.Invitations;

/// <summary>What holds for every way of inviting somebody to a table.</summary>
public sealed class InvitationRules(Hooks hooks, Limits limits, GameLoop loop) : IService
{
    private readonly Allowances<int> _sent = new(limits.Invitations, loop);

    /// <summary>Counts against the inviter's rate. An inviter who is refused is told why, but not of being blocked.</summary>
    public bool Allow(TableInvitation invitation)
    {
        var refusal = Refusal(invitation);
        if (refusal is not null)
            invitation.Inviter.Notify(refusal);
        return refusal is null;
    }

    private Text? Refusal(TableInvitation invitation)
    {
        var (inviter, invitee, _) = invitation;
        if (!_sent.TryTake(inviter.Id))
            return InvitationTexts.TooMany;
        if (!invitee.Settings.AcceptsInvitations || invitee.Blocks(inviter) || inviter.Blocks(invitee))
            return InvitationTexts.NotAccepting.With(invitee.ScreenName);
        return hooks.FirstRefusal((IInvitationCheck check) => check.Check(invitation));
    }
}
