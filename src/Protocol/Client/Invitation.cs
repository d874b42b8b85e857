namespace Zelvendo.Protocol.Client;

/// <summary>An invitation from another user, answered with an <see cref="InvitationReplyRequest"/>.</summary>
public sealed record Invitation(int Id, User Inviter, int SecondsForAnswer, KeyValueObject Params);
