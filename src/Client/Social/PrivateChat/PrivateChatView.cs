using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Social.PrivateChat;

/// <summary>The one floating window of the private conversations. They live in the chat service, and so outlast it.</summary>
public sealed class PrivateChatView : View
{
    /// <summary>The partner to show first.</summary>
    public User? User { get; set; }

    public Signal<User, UserProfileVO> OpenUsersPanelSignal { get; } = new();
    public Signal ShowSignal { get; } = new();

    public required UIPointerHandlers MoveButton { get; init; }
    public required Button MinimizeButton { get; init; }
    public required Button CloseButton { get; init; }
    public required ScrollList UserListScroller { get; init; }
    public required Func<PrivateChatUserItemView> UserItemTemplate { get; init; }

    /// <summary>The active conversation; minimizing hides it.</summary>
    public required Node ChatPanel { get; init; }

    public required Avatar ProfilePicture { get; init; }
    public required Label UsernameText { get; init; }
    public required Button VibrationButton { get; init; }
    public required Button BlockButton { get; init; }
    public required Button ReportButton { get; init; }
    public required ChatList ChatListScroller { get; init; }
    public required InputField ChatInputField { get; init; }
    public required Button SendButton { get; init; }

    /// <summary>Turns to the conversation with a user, whether or not the window has only just been created.</summary>
    public void OpenWithUser(User user, UserProfileVO vo)
    {
        User = user;
        OpenUsersPanelSignal.Dispatch(user, vo);
    }

    public void Show() => ShowSignal.Dispatch();
}
