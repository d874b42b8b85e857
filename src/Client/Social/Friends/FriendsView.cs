/*
 * Shows the player's friends sorted by name and keeps the list current while the window is open.
 * The mediator rebuilds all rows at registration and whenever the friend list or a block changes.
 * Changes to a single friend's whereabouts are left to that row's own mediator. Both ways of
 * closing play the closing animation first.
 */
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Friends;

/// <summary>The own friends by name, with where they are and what can be done for them.</summary>
public sealed class FriendsView : PopupView
{
    public required Button Overlay { get; init; }
    public required Button CloseButton { get; init; }
    public required ScrollList Scroller { get; init; }
    /// <summary>
    /// Called once per friend on every rebuild, so it must return a new row each time.
    /// </summary>
    public required Func<FriendsListItemView> ListItemTemplate { get; init; }

    /// <summary>Holds <see cref="InviteButton"/>, for players who have signed in with the social network.</summary>
    public required Node InviteContiner { get; init; }

    public required Button InviteButton { get; init; }
}

public sealed class FriendsViewMediator : ScreenMediator<FriendsView>
{
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }
    [Inject] public required GameServerFriendsUpdatedSignal GameServerFriendsUpdated { get; init; }
    [Inject] public required UserBlockedSignal UserBlocked { get; init; }

    /// <summary>What the social network's invitation to the game says.</summary>
    internal static string InvitationText => _("Haydi Kavro oynamaya");

    public override void OnRegister()
    {
        // The signal's own list is not used; UpdateFriends asks the service again, so both signals
        // and the first fill share one path.
        Listen(GameServerFriendsUpdated, friends => UpdateFriends());
        Listen(UserBlocked, (id, flag) => UpdateFriends());
        OnClick(View.Overlay, () => View.AnimateOut(Close));
        OnClick(View.CloseButton, () => View.AnimateOut(Close));
        OnClick(View.InviteButton, () => SocialNetwork.AppRequest(InvitationText));
        UpdateFriends();
        // Missing login information counts as not signed in with Facebook, which hides the panel.
        View.InviteContiner.Active = LoginService.Info is { IsFacebook: true };
        View.AnimateIn();
    }

    void UpdateFriends()
    {
        var list = View.Scroller.Content;
        // Old rows go first, since everything is added again and would otherwise appear twice.
        list.DestroyChildren();
        var friends = FriendsService.GetFriends().OrderBy(friend => friend.ScreenName, UserHelper.NameOrder);
        // Even positions get the first background, so rows 0, 2 and 4 differ from 1 and 3 whatever
        // the sort order brings.
        foreach (var (index, friend) in friends.Index())
            list.Add(View.ListItemTemplate()).Set(row => (row.UseBackground1, row.Item) = (index % 2 == 0, friend));
    }
}
