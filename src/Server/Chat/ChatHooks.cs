using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Chat;

/// <summary>May refuse a public line. The sender is told the reason.</summary>
public interface IPublicChatCheck : IService
{
    Text? Check(User sender, Room room);
}

/// <summary>May refuse a private line or a nudge. The sender is told the reason.</summary>
public interface IPrivateChatCheck : IService
{
    Text? Check(User sender, User recipient);
}
