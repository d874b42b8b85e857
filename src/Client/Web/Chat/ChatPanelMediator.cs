/*
 * Connects a chat panel to the room that its subclass names through ChatRoom. Incoming messages
 * are filtered by room and reach the message area through AddChatLine, while typed text passes the
 * send guard and goes to the chat service, whose result is dispatched as a signal. ChatRoom is
 * read again at each use, so the panel needs no notice when the room changes.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Web.Chat;

/// <summary>Shows and sends the public lines of one room while the player is at a table. The panel starts hidden.</summary>
public abstract class ChatPanelMediator<TView> : ScreenMediator<TView>
    where TView : ChatPanelView
{
    readonly SendGuard guard = new();

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required GameServerPublicMessageSignal GameServerPublicMessage { get; init; }
    [Inject] public required SystemMessageToChatSignal SystemMessageToChat { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }

    protected abstract Room? ChatRoom { get; }

    public override void OnRegister()
    {
        Listen(GameServerPublicMessage, OnGameServerPublicMessage);
        // A system message carries no room, so it skips the room check.
        Listen(SystemMessageToChat, message => AddChatLine(ChatLine.System(message, ChatLine.ServerColor)));
        View.Input.Submitted += OnSendButtonClicked;
        View.SendButton.Clicked += OnSendButtonClicked;
        View.Active = false;
    }

    /// <summary>
    /// Rooms are compared by name. With no chat room the right side is null, and a room with a name
    /// does not match.
    /// </summary>
    protected bool IsChatRoom(Room room) => room.Name == ChatRoom?.Name;

    protected void AddChatLine(ChatLine line)
    {
        // Tests for a table even if ChatRoom is the salon, so salon lines that arrive while the
        // player sits at no table are not kept.
        if (RoomService.CurrentGame is not null && !line.IsBlank)
            View.MessageArea.AddLine(line);
    }

    void OnGameServerPublicMessage(Room room, User? sender, string text, PublicMessageEvent message)
    {
        if (IsChatRoom(room))
            AddChatLine(ChatLine.From(message));
    }

    void OnSendButtonClicked()
    {
        Play(Sounds.Click);
        // The room is tested first: without one the guard is not asked, and when the guard returns
        // null nothing is sent.
        if (ChatRoom is { } room && guard.Take(View.Input, ShowAlert) is { } text)
            ShowChatResultMessage.Dispatch(ChatService.Send(room, text));
    }
}
