using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Table.Chat;

/// <summary>The table's side panel: its chat, the salon's chat and its users. The table screen slides it in and out.</summary>
public sealed class IngameChatPanelView : View
{
    public required Button CloseButton { get; init; }
    public required ToggleGroup TabSwitcher { get; init; }

    public required ChatList GameChatScroller { get; init; }
    public required ChatList RoomChatScroller { get; init; }

    /// <summary>On: the player does not want to see the table's chat.</summary>
    public required Toggle HideChat { get; init; }

    public required Label TableHiddenText { get; init; }

    /// <summary>Holds the quick messages and the input line.</summary>
    public required Node ChatInputContainer { get; init; }

    /// <summary>The quick messages. Each sends its own text.</summary>
    public required Button[] AutoButton { get; init; }

    public required InputField ChatInputField { get; init; }
    public required Button SendButton { get; init; }

    public required Node UserListContainer { get; init; }
    public required Node UserContainer { get; init; }
    public required Node SpectatorContainer { get; init; }
    public required Label NoSpectatorsText { get; init; }
    public required Func<IngameChatUserItemView> UserItemPrefab { get; init; }

    public Toggle TabSwitcherGameChatButton => TabSwitcher.Toggles[0];

    public Toggle TabSwitcherRoomChatButton => TabSwitcher.Toggles[1];

    public Toggle TabSwitcherUserListButton => TabSwitcher.Toggles[2];
}
