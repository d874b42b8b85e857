using Zelvendo.Client.Session.Friends;

namespace Zelvendo.Client.Social.Friends;

public sealed class FriendsListItemView : View
{
    /// <summary>Which of the two alternating backgrounds the row has.</summary>
    public bool UseBackground1 { get; set; } = true;

    public FriendHelper Item { get; set; } = new();

    public required Avatar ProfilePicture { get; init; }
    public required Node Online { get; init; }
    public required Label NameText { get; init; }
    public required Label WhereaboutsText { get; init; }
    public required Button SendButton { get; init; }
    public required Button GoButton { get; init; }
    public required Button RemoveButton { get; init; }
}
