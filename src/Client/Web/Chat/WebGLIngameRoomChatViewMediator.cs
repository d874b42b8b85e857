using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Web.Chat;

public sealed class WebGLIngameRoomChatViewMediator : ChatPanelMediator<WebGLIngameRoomChatView>
{
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }

    protected override Room? ChatRoom => RoomService.CurrentRoom;

    public override void OnRegister()
    {
        base.OnRegister();
        Listen(GameServerExtensionResponse, (code, _, _) => View.MessageArea.ObeyModerator(code));
        View.CloseButton.Clicked += () => View.Active = false;
        WindowDrag.Attach(View, View.MoverButton);
    }
}
