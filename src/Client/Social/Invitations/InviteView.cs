namespace Zelvendo.Client.Social.Invitations;

/// <summary>Lets a player invite the salon's users and their own friends to the table.</summary>
public sealed class InviteView : View
{
    public required Button CloseButton { get; init; }
    public required ToggleGroup TabSwitcher { get; init; }
    public required ScrollList Scroller { get; init; }
    public required ScrollList ScrollerFriends { get; init; }
    public required Func<InviteUserItemView> InviteUserItemTemplate { get; init; }

    public Toggle SaloonButton => TabSwitcher.Toggles[0];

    public Toggle FriendsButton => TabSwitcher.Toggles[1];
}

/// <summary>Somebody who can be invited.</summary>
public sealed class InviteUserItemView : Node
{
    public required Avatar ProfilePicture { get; init; }
    public required Label UsernameText { get; init; }
    public required Label ChipsText { get; init; }
    public required Button InviteButton { get; init; }
}
