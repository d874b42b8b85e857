namespace Zelvendo.Client.Web.BottomBar;

/// <summary>The strip below the game: the best players or the own friends, and the way to invite more.</summary>
public sealed class WebGLBottomView : View
{
    public required ToggleGroup TabSwitcher { get; init; }
    public required ScrollList Top25Scroller { get; init; }
    public required ScrollList FriendsScroller { get; init; }
    public required Func<WebGLBottomListItemView> ListItemTemplate { get; init; }
    public required Button InviteButton { get; init; }
    public required Label WinText { get; init; }

    public Toggle Top25Button => TabSwitcher.Toggles[0];
    public Toggle FriendsButton => TabSwitcher.Toggles[1];
}
