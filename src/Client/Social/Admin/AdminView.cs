/*
 * Gathers the controls of the console's frame and the seven pages it can show. Tabs pairs each
 * menu button with its page, and AdminViewMediator walks that list to wire the buttons and to show
 * one page at a time. The place of a pair in the list is its tab's number, so a new tab needs a
 * button, a page, a pair in Tabs and a TabType value at the same position.
 */
using Zelvendo.Client.Social.Admin.Bans;
using Zelvendo.Client.Social.Admin.Broadcast;
using Zelvendo.Client.Social.Admin.Marquee;
using Zelvendo.Client.Social.Admin.Salon;
using Zelvendo.Client.Social.Admin.Users;

namespace Zelvendo.Client.Social.Admin;

/// <summary>The administrator console: a menu beside the page of one tab. Each page has a mediator of its own.</summary>
public sealed class AdminView : View
{
    public required Button BackButton { get; init; }

    /// <summary>Who is at the console, and with what rank.</summary>
    public required Label OperatorText { get; init; }

    public required Label RankText { get; init; }

    /// <summary>
    /// Three of these, the message, privilege and marquee buttons, are hidden by the mediator
    /// unless the operator is root.
    /// </summary>
    public required AdminTabButton TabButtonAdminMessage { get; init; }
    public required AdminTabButton TabButtonBan { get; init; }
    public required AdminTabButton TabButtonIPBan { get; init; }
    public required AdminTabButton TabButtonUser { get; init; }
    public required AdminTabButton TabButtonPrivilege { get; init; }
    public required AdminTabButton TabButtonRoom { get; init; }
    public required AdminTabButton TabButtonMarquee { get; init; }

    public required AdminMessageView TabAdminMessage { get; init; }
    public required AdminBanView TabBan { get; init; }
    public required AdminIPBanView TabIPBan { get; init; }
    public required AdminUserView TabUser { get; init; }
    public required AdminPrivilegeView TabPrivilege { get; init; }
    public required AdminRoomView TabRoom { get; init; }
    public required AdminMarqueeView TabMarquee { get; init; }

    /// <summary>In the order of <see cref="AdminViewMediator.TabType"/>.</summary>
    public (AdminTabButton Button, View Page)[] Tabs =>
    [
        (TabButtonAdminMessage, TabAdminMessage),
        (TabButtonBan, TabBan),
        (TabButtonIPBan, TabIPBan),
        (TabButtonUser, TabUser),
        (TabButtonPrivilege, TabPrivilege),
        (TabButtonRoom, TabRoom),
        (TabButtonMarquee, TabMarquee),
    ];
}
