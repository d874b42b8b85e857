/*
 * Fills the two lists of the bottom bar and keeps them current. Registration subscribes first,
 * then fills both lists and shows the tab that is on. After that, a leaderboard signal rebuilds
 * the first list, and a friends or block signal rebuilds the second. Contacts who can be invited
 * come from the social network through a callback and are appended to the friends already listed,
 * so a running number ties each answer to the list that asked for it.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Friends;

namespace Zelvendo.Client.Web.BottomBar;

public sealed class WebGLBottomViewMediator : ScreenMediator<WebGLBottomView>
{
    const int InvitableLimit = 25;

    /// <summary>
    /// Counts the rebuilds of the friends list. If a second update comes while request 1 is open,
    /// this becomes 2, and the answer that carries 1 is dropped instead of adding the same contacts
    /// twice.
    /// </summary>
    int friendsEdition;

    [Inject] public required ILeaderboardService LeaderboardService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }
    [Inject] public required GameServerLeaderboardUpdatedSignal GameServerLeaderboardUpdated { get; init; }
    [Inject] public required GameServerFriendsUpdatedSignal GameServerFriendsUpdated { get; init; }
    [Inject] public required UserBlockedSignal UserBlocked { get; init; }

    public override void OnRegister()
    {
        Listen(GameServerLeaderboardUpdated, _ => UpdateLeaderboard());
        Listen(GameServerFriendsUpdated, _ => UpdateFriends());
        Listen(UserBlocked, (_, _) => UpdateFriends());
        View.TabSwitcher.Changed += _ => ShowTab();
        OnClick(View.InviteButton, OnInviteButtonClicked);
        UpdateLeaderboard();
        UpdateFriends();
        ShowTab();
    }

    /// <summary>
    /// Registration calls this too, so the click is also played once when the bar is set up.
    /// </summary>
    void ShowTab()
    {
        (View.Top25Scroller.Active, View.FriendsScroller.Active) = (View.Top25Button.IsOn, View.FriendsButton.IsOn);
        Play(Sounds.Click);
    }

    void UpdateLeaderboard() => Refill(View.Top25Scroller, LeaderboardService.GetLeaderboard());

    void UpdateFriends()
    {
        Refill(View.FriendsScroller, FriendsService.GetFriends());
        AddFacebookInvitableFriends(++friendsEdition);
    }

    /// <param name="edition">An answer that comes after the list was built again is dropped: that list has asked itself.</param>
    void AddFacebookInvitableFriends(int edition)
    {
        if (SocialNetwork is not { IsInitialized: true, IsLoggedIn: true })
            return;

        SocialNetwork.GetInvitableFriends(InvitableLimit, contacts =>
        {
            if (edition != friendsEdition || View.IsDestroyed)
                return;

            // These cards follow the friends and are not sorted among them: after 8 friends, the
            // first contact gets order 9.
            foreach (var (id, name, picture) in contacts)
                Append(View.FriendsScroller, new BasicProfileVO().Set(name, id, "", picture, 0)).Invitable = true;
        });
    }

    void Refill(ScrollList list, IEnumerable<IBasicProfileInfo> people)
    {
        list.Content.DestroyChildren();
        // The sort is stable, so people with equal points keep the order in which the service gave
        // them.
        foreach (var person in people.OrderByDescending(person => person.Points))
            Append(list, person);
    }

    WebGLBottomListItemView Append(ScrollList list, IBasicProfileInfo person)
    {
        // The order is read after the card was added, so the first card gets 1, not 0. The tuple
        // assigns from left to right, so the order and the list kind are already set when the item
        // arrives.
        var card = list.Content.Add(View.ListItemTemplate());
        (card.Order, card.IsLeaderboardItem, card.Item) = (list.Content.Children.Count, list == View.Top25Scroller, person);
        return card;
    }

    /// <summary>Offered even to a player who is not logged in to the network, which may well refuse.</summary>
    void OnInviteButtonClicked()
    {
        try
        {
            SocialNetwork.AppRequest(FriendsViewMediator.InvitationText);
        }
        catch (Exception error)
        {
            Log.Warning($"The invitation could not be opened: {error.Message}");
        }
    }
}
