namespace Zelvendo.Protocol;

/// <summary>What became of an invitation. An invitee sends one of the first two; only the server reports the third.</summary>
public enum InvitationReply
{
    ACCEPT = 0,
    REFUSE = 1,
    EXPIRED = 255,
}
