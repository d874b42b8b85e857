using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Invitations;

/// <summary>An invitation to the table where the inviter is.</summary>
public sealed record TableInvitation(User Inviter, User Invitee, Room Table);

/// <summary>May refuse an invitation before it is sent. The inviter is told the reason.</summary>
public interface IInvitationCheck : IService
{
    Text? Check(TableInvitation invitation);
}

/// <summary>Seats the invitee, or says why not. The table still exists, but may have filled up since.</summary>
public interface IInvitationListener : IService
{
    void OnAccepted(TableInvitation invitation);
}
