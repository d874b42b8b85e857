using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Social.Chat;
using Zelvendo.Client.Table.Chat;

namespace Zelvendo.Client.Web.Chat;

/// <summary>What both chat panels of the wide layout have.</summary>
public abstract class ChatPanelView : View
{
    public InputField Input { get; } = Fields.ChatInput(_("Mesajınızı giriniz..."));
    public Button SendButton { get; } = Buttons.Icon("send", Finish.Green, Fields.Height);
    public required ChatList MessageArea { get; init; }
}

/// <summary>The column beside the game: the table's chat, its players and its spectators.</summary>
public sealed class WebGLGameChatView : ChatPanelView
{
    public required Button RoomUserListButton { get; init; }
    public required Button RoomChatButton { get; init; }
    public required ScrollList UserList { get; init; }
    public required Node UserContainer { get; init; }

    /// <summary>The spectators' rows under their heading, shown only while there are any.</summary>
    public required Node SpectatorsRoot { get; init; }

    public required Node SpectatorContainer { get; init; }
    public required Func<IngameChatUserItemView> UserTemplate { get; init; }
}

/// <summary>The salon's chat, in a small window that floats over the table.</summary>
public sealed class WebGLIngameRoomChatView : ChatPanelView
{
    public required Button CloseButton { get; init; }

    /// <summary>The handle by which the window is dragged.</summary>
    public required UIPointerHandlers MoverButton { get; init; }
}
