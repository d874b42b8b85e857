using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Friends;

public sealed class FriendsListItemView : View
{
    /// <summary>Which of the two alternating backgrounds the row has.</summary>
    public bool UseBackground1 { get; set; } = true;

    /// <summary>The row is a contact on the social network, who can be invited to the game, instead of a friend.</summary>
    public bool Invitable { get; set; }

    /// <summary>A <see cref="FriendHelper"/>, unless the row is <see cref="Invitable"/>.</summary>
    public IBasicProfileInfo Item { get; set; } = new FriendHelper();

    public required Avatar ProfilePicture { get; init; }
    public required Node Online { get; init; }
    public required Label NameText { get; init; }
    public required Label WhereaboutsText { get; init; }
    public required Button InviteButton { get; init; }
    public required Button SendButton { get; init; }
    public required Button GoButton { get; init; }
    public required Button RemoveButton { get; init; }
}
