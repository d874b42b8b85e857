using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Web.Chat;

public sealed class WebGLIngameRoomChatViewMediator : ChatPanelMediator<WebGLIngameRoomChatView>
{
    protected override Room? ChatRoom => RoomService.CurrentRoom;

    public override void OnRegister()
    {
        base.OnRegister();
        View.CloseButton.Clicked += () => View.Active = false;
        WindowDrag.Attach(View, View.MoverButton);
    }
}
