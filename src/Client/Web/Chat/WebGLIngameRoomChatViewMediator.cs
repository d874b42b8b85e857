/*
 * Runs the floating salon window: the base class handles the messages of the current room, and
 * this class adds clearing, closing and dragging.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Session.Chat;

namespace Zelvendo.Client.Web.Chat;

public sealed class WebGLIngameRoomChatViewMediator : ChatPanelMediator<WebGLIngameRoomChatView>
{
    [Inject] public required GroupChatClearedSignal GroupChatCleared { get; init; }

    protected override Room? ChatRoom => RoomService.CurrentRoom;

    public override void OnRegister()
    {
        base.OnRegister();
        Listen(GroupChatCleared, View.MessageArea.Clear);
        // Closing only hides the window, so new lines are still added to it meanwhile.
        View.CloseButton.Clicked += () => View.Active = false;
        WindowDrag.Attach(View, View.MoverButton);
    }
}
