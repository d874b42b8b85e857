/*
 * Files an incoming private line under its sender by passing it to ChatService.AddPrivateChat,
 * with the own user as the receiver.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Chat;

/// <summary>Stores a received private line, unless the player has switched private chat off.</summary>
public sealed class GameServerPrivateMessageCommand : Command
{
    [Inject] public required User User { get; init; }
    [Inject] public required string Message { get; init; }
    [Inject] public required KeyValueObject? Data { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }

    public override void Execute()
    {
        // Without an own user or loaded settings, or with PrivateChat at anything but 1, the line
        // is dropped and PrivateMessage is not raised.
        if (GameServerService is { Me: { } me, Settings.PrivateChat: 1 })
            ChatService.AddPrivateChat(User, me, Message, Data);
    }
}
