/*
 * Moves the chat's lines between OpenY and ClosedY, while the overlay, the activation button and
 * the input's focus switch at once.
 */
namespace Zelvendo.Client.Lobby.Salon;

/// <summary>Slides the salon chat's lines up and down. The input stays where it is, and the chat starts closed.</summary>
sealed class ChatDrawer
{
    const float OpenY = -9, ClosedGap = 30, OpenSeconds = 0.3f, CloseSeconds = 0.5f;

    readonly RoomView view;

    public ChatDrawer(RoomView view)
    {
        this.view = view;
        ShowControls(open: false);
        (Lines.Position, Lines.Active) = (new(0, ClosedY), false);
    }

    Node Lines => view.ChatMessageContainer;

    float ClosedY => -(Lines.SizeDelta.Y + ClosedGap);

    public void Open()
    {
        ShowControls(open: true);
        Lines.Active = true;
        // Without this, a close still running would deactivate the lines after they had been
        // opened again.
        Lines.KillTweens();
        Lines.MoveYTo(OpenY, OpenSeconds).Eased(Ease.OutBack);
    }

    public void Close()
    {
        ShowControls(open: false);
        Lines.KillTweens();
        // The lines stay active until the slide ends, or they would vanish at once.
        Lines.MoveYTo(ClosedY, CloseSeconds).Eased(Ease.InBack).OnComplete(() => Lines.Active = false);
    }

    void ShowControls(bool open)
    {
        (view.ChatOverlay.Active, view.ChatActivateButton.Active, view.ChatInput.IsFocused) = (open, !open, open);
        view.ChatInput.Placeholder = _(open ? "Mesajınızı giriniz..." : "Sohbet etmek için tıklayınız...");
    }
}
