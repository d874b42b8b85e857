/*
 * Shows the chat button when there is something to open, alerts the player to new messages and
 * opens the window. Messages and vibrations both end in OnArrival, which remembers the partner in
 * lastMessageUser; a click that creates the window passes that partner on and then forgets it.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Social.PrivateChat;

public sealed class PrivateChatButtonViewMediator : ScreenMediator<PrivateChatButtonView>
{
    User? lastMessageUser;

    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required PrivateMessageSignal PrivateMessage { get; init; }
    [Inject] public required VibrationReceivedSignal VibrationReceived { get; init; }
    [Inject] public required ViewCreatedSignal ViewCreated { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }

    PrivateChatView? Window => ViewManagerService.GetOnly<PrivateChatView>();

    bool IsPrivateChatOn => GameServerService.Settings?.PrivateChat == 1;

    bool HasConversation => ChatService.GetPrivateChats().Count > 0;

    public override void OnRegister()
    {
        Listen(PrivateMessage, (partner, line) => OnArrival(partner));
        Listen(VibrationReceived, OnArrival);
        // Can only turn the button on; the creation of other views leaves it as it is.
        Listen(ViewCreated, created => View.Active |= created is PrivateChatView);
        OnClick(View.Button, OnClicked);
        // A window that is already there is hidden when the button registers, and the button then
        // shows in its place.
        Window?.Active = false;
        View.Active = Window is not null || HasConversation;
    }

    void OnArrival(User partner)
    {
        if (!IsPrivateChatOn)
            return;

        (lastMessageUser, View.Active) = (partner, true);
        // While a window exists, neither sound nor blinking comes from here, but the partner is
        // still remembered.
        if (Window is not null)
            return;

        Play(Sounds.Chat);
        View.Animate(run: true);
    }

    void OnClicked()
    {
        View.Animate(run: false);
        if (!IsPrivateChatOn)
        {
            ShowChatResultMessage.Dispatch(ChatSendResult.Disabled);
        }
        else if (Window is { } window)
        {
            window.Show();
        }
        else if (HasConversation)
        {
            // The user is null when nothing has arrived since the button registered or last
            // created a window.
            ViewManagerService.Get<PrivateChatView>(createIfNotExists: true)?.User = lastMessageUser;
            lastMessageUser = null;
        }
    }
}
