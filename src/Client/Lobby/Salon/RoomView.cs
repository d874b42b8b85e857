using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Lobby.Salon;

/// <summary>One tier's salon: its tables, its users and its chat.</summary>
public sealed class RoomView : View, IUnshadedScreen
{
    /// <summary>The tier. The opener sets it.</summary>
    public RoomVO? Room { get; set; }

    public required Label TitleText { get; init; }
    public required Label StakesText { get; init; }
    public required Button BackButton { get; init; }
    public required Button AdminButton { get; init; }
    public required Button BuyButton { get; init; }
    public required Button ReportButton { get; init; }
    public required Button CreateGameButton { get; init; }
    public required Button PlayNowButton { get; init; }

    public required ScrollList RoomList { get; init; }
    public required Func<RoomListItemView> RoomItemTemplate { get; init; }

    /// <summary>Stands in the list's place while the salon has no table.</summary>
    public required Node NoTablesNotice { get; init; }

    public required Node UserListContainer { get; init; }

    /// <summary>Lies behind the open chat; a click on it closes the chat.</summary>
    public required Button ChatOverlay { get; init; }

    /// <summary>Lies over the input while the chat is closed.</summary>
    public required Button ChatActivateButton { get; init; }

    public required InputField ChatInput { get; init; }
    public required Button ChatSendButton { get; init; }
    public required Toggle NotificationToggle { get; init; }

    /// <summary>The panel of lines, which slides up from behind the input.</summary>
    public required Node ChatMessageContainer { get; init; }

    public required ChatList ChatScroller { get; init; }
}
