using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Session.Chat;

/// <summary>Sends the player's chat lines and keeps the private conversations of the session.</summary>
public interface IChatService
{
    /// <summary>Sends a line to a tier's salon. Like every public line, it shows when the server echoes it.</summary>
    ChatSendResult Send(RoomVO room, string message);

    ChatSendResult Send(Room room, string message);

    /// <summary>Sends a private line and stores it.</summary>
    ChatSendResult Send(User user, string message);

    /// <inheritdoc cref="Send(User, string)"/>
    ChatSendResult Send(string userId, string message);

    /// <summary>Nudges a user, and notes it in the conversation.</summary>
    ChatSendResult SendVibration(User user);

    /// <inheritdoc cref="SendVibration(User)"/>
    ChatSendResult SendVibration(string id);

    /// <summary>The conversations by the partner's account id, oldest first. It is the store itself, not a copy.</summary>
    IReadOnlyDictionary<string, PrivateChatVO> GetPrivateChats();

    PrivateChatVO? GetPrivateChat(User user);

    PrivateChatVO? GetPrivateChat(string id);

    /// <summary>Stores a line and announces it with <see cref="PrivateMessageSignal"/>.</summary>
    void AddPrivateChat(User from, User to, string message, KeyValueObject? data);

    void ClearChat(User user);

    void ClearChat(string id);

    void ClearChats();
}
