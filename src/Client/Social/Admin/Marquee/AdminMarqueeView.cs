/*
 * Holds the message list and the factory for its rows; AdminMarqueeViewMediator fills each row and
 * keeps the message's id in its click handlers, not in the row.
 */
namespace Zelvendo.Client.Social.Admin.Marquee;

/// <summary>The console's tab where marquee messages are approved or deleted.</summary>
public sealed class AdminMarqueeView : View
{
    public required ScrollList Scroller { get; init; }
    public required Func<AdminMarqueeListItem> ListItemTemplate { get; init; }
}

public sealed class AdminMarqueeListItem : Node
{
    public required Label Text { get; init; }
    public required Label DateText { get; init; }
    public required Button ApproveButton { get; init; }
    public required Button DeleteButton { get; init; }
}
