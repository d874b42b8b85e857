/*
 * Fills a person's card once, on registration, and then handles its two buttons. OnRegister copies
 * the view's order, flags and item into its labels, colours and picture, so the bar must set them
 * beforehand; later changes to them are not picked up here. Inviting goes through the social
 * network, sending through the friends service.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Social.Friends;

namespace Zelvendo.Client.Web.BottomBar;

public sealed class WebGLBottomListItemViewMediator : ScreenMediator<WebGLBottomListItemView>
{
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }

    /// <summary>
    /// Null when the item is of another type, which leaves the send button disabled.
    /// </summary>
    FriendHelper? Friend => View.Item as FriendHelper;

    public override void OnRegister()
    {
        // Zero counts as even here, but the next line hides the number for it.
        View.Paint(View.Order % 2 == 0 ? View.Background1 : View.Background2);
        (View.OrderText.Parent!.Active, View.OrderText.Text) = (View.Order > 0, $"{View.Order}");
        View.NameText.Text = View.Item.ScreenName ?? "";
        View.PointsText.Text = View.Item.Points.ToCasual(full: false);

        OnClick(View.InviteButton, OnInviteButtonClicked);
        OnClick(View.SendButton, OnSendButtonClicked);
        // A leaderboard card shows neither button; any other card shows exactly one, chosen by
        // Invitable.
        View.InviteButton.Active = !View.IsLeaderboardItem && View.Invitable;
        View.SendButton.Active = !View.IsLeaderboardItem && !View.Invitable;
        View.SendButton.Interactable = Friend is { IsSendVQ: false };

        // An invitable contact's Photo is loaded directly as an address; if it is null or empty,
        // the picture is left as it was.
        if (!View.Invitable)
            View.ProfilePicture.Load(ProfilePictureService, View.Item);
        else if (View.Item.Photo is { Length: > 0 } address)
            View.ProfilePicture.Show(ProfilePictureService.Load(address));
    }

    void OnInviteButtonClicked()
    {
        if (SocialNetwork is { IsInitialized: true, IsLoggedIn: true } && View.Item.Id is { Length: > 0 } id)
            SocialNetwork.AppRequest(FriendsViewMediator.InvitationText, [id]);
    }

    void OnSendButtonClicked()
    {
        // The flag stays on the item, so a card registered later for the same object starts with
        // its button disabled.
        Friend?.IsSendVQ = true;
        View.SendButton.Interactable = false;
        FriendsService.SendVQ(View.Item.Id ?? "");
    }
}
