using Zelvendo.Client.Frame;

namespace Zelvendo.Client.Social.Invitations;

/// <summary>A friend's invitation, which reaches the player anywhere. Its opener says who asks and where to.</summary>
public sealed class InviteMyFriendRequestView : InvitationToast
{
    public string ScreenName { get; set; } = "";

    public string Message { get; set; } = "";

    public string RoomGroup { get; set; } = "";

    public string RoomName { get; set; } = "";

    /// <summary>The seconds allowed for the answer.</summary>
    public int Time { get; set; } = 2;
}

public sealed class InviteMyFriendRequestViewMediator : ScreenMediator<InviteMyFriendRequestView>
{
    public override void OnRegister()
    {
        OnClick(View.AcceptButton, Accept);
        OnClick(View.DeclineButton, Close);
        (View.UsernameText.Text, View.InfoText.Text) = (View.ScreenName, _(View.Message));
        View.Ask(View.Time, expired: () => View.Dismiss(Close));
    }

    void Accept()
    {
        (ZRManager.nextRoomGroup, ZRManager.nextRoomName) = (View.RoomGroup, View.RoomName);
        ZRManager.next();
        Close();
    }
}
