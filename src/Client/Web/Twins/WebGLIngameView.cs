using Zelvendo.Client.Table.Screen;
using Zelvendo.Client.Web.Chat;

namespace Zelvendo.Client.Web.Twins;

/// <summary>The table screen of the wide layout.</summary>
public sealed class WebGLIngameView : IngameView
{
    /// <summary>What the top bar and the chat column have taken over.</summary>
    public Node[] HideList => [BuyButton, RoomChatButton, ChatPanel];

    public Node RoomChatContainer { get; } = new();
    public WebGLIngameRoomChatView RoomChat { get; } = ChatTemplates.RoomChat();
}
