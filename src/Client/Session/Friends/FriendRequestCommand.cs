/*
 * Shows a friend request as an alert with two buttons: accepting goes to the profile service,
 * refusing to the friends service. A sender who was refused earlier is filtered out before
 * anything is shown.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Session.Friends;

/// <summary>
/// Asks the player to accept or refuse a friend request. A sender has one prompt at a time, and none once refused.
/// </summary>
public sealed class FriendRequestCommand : Command
{
    [Inject] public required User User { get; init; }
    [Inject] public required IUserProfileService UserProfileService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    public override void Execute()
    {
        if (FriendsService.IsRequestsBlocked(User))
            return;

        // A sender named 42 gets the id friendRequest_42, so a repeated request replaces that
        // sender's prompt and leaves those of others standing.
        var alertId = $"friendRequest_{User.Name}";
        DestroyAlertViewWithId.Dispatch(alertId);
        // The screen name is escaped, so that markup in it is shown as text and does not format
        // the alert.
        var prompt = new AlertVO(
            _("{0} size arkadaşlık isteği gönderdi.", RichText.Escape(UserHelper.ScreenName(User))),
            AlertButtonVO.Green(_("KABUL ET"), () => UserProfileService.AcceptFriendRequest(User)),
            AlertButtonVO.Red(_("RED ET"), () => FriendsService.BlockRequests(User)));
        ShowAlert.Dispatch(prompt with { Id = alertId });
    }
}
