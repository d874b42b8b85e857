using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;

namespace Zelvendo.Client.Session.Navigation;

/// <summary>Queues an invitation for a user who sits in a salon and at no table. Any other gets no reply.</summary>
public sealed class InvitationReceivedCommand : Command
{
    [Inject] public required Invitation Invitation { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        var isFree = RoomService is { CurrentRoom.Name: not RoomVO.NAME_LOBBY, CurrentGame: null };
        if (!isFree || !RoomService.CanInvite(Invitation.Inviter) || !Invitation.Params.GetBool(RoomKeys.IsSuccess))
            return;

        RoomService.AddToInviteBlocked(Invitation.Inviter);
        ViewManagerService.Get<InviteRequestView>(createIfNotExists: true)?.Queue.Add(Invitation);
    }
}
