/*
 * Fills a popup with two ranked lists and switches between them. On registration the mediator
 * wires the buttons, ranks the players of both services and only then starts the entrance
 * animation. Each row gets just its place and its player here; LeaderboardListItemViewMediator
 * turns them into text and pictures.
 */
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Leaderboard;

/// <summary>The top players and the own friends, each ranked by chips as they stood when the popup opened.</summary>
public sealed class LeaderboardView : PopupView
{
    public required Button Overlay { get; init; }
    public required Button CloseButton { get; init; }
    public required ToggleGroup Tabs { get; init; }
    public required ScrollList Top25Scroller { get; init; }
    public required ScrollList FriendsScroller { get; init; }
    public required Func<LeaderboardListItemView> ListItemTemplate { get; init; }

    /// <summary>
    /// Depends on the order of the captions in the template, as does FriendsButton.
    /// </summary>
    public Button Top25Button => Tabs.Toggles[0];

    public Button FriendsButton => Tabs.Toggles[1];
}

public sealed class LeaderboardViewMediator : ScreenMediator<LeaderboardView>
{
    [Inject] public required ILeaderboardService LeaderboardService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }

    public override void OnRegister()
    {
        OnClick(View.Overlay, () => View.AnimateOut(Close));
        OnClick(View.CloseButton, () => View.AnimateOut(Close));
        OnClick(View.Top25Button, () => SwitchTab(friends: false));
        OnClick(View.FriendsButton, () => SwitchTab(friends: true));
        Rank(View.Top25Scroller, LeaderboardService.GetLeaderboard());
        Rank(View.FriendsScroller, FriendsService.GetFriends());
        View.AnimateIn();
    }

    void SwitchTab(bool friends) => (View.Top25Scroller.Active, View.FriendsScroller.Active) = (!friends, friends);

    /// <summary>
    /// Ties keep the order in which the service returned them, for the sort is stable, and still
    /// get places of their own: chips of 50, 90 and 90 become places 3, 1 and 2.
    /// </summary>
    void Rank(ScrollList list, IEnumerable<IBasicProfileInfo> players)
    {
        foreach (var (index, player) in players.OrderByDescending(player => player.Points).Index())
            list.Content.Add(View.ListItemTemplate()).Set(row => (row.Order, row.Item) = (index + 1, player));
    }
}
