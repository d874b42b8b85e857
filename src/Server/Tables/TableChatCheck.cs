/*
 * Finds the room's table and picks the text that refuses a chat message, or null when neither
 * switch forbids it.
 */
using Zelvendo.Server.Chat;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>Enforces a table's two chat switches.</summary>
internal sealed class TableChatCheck(TableDirectory tables) : IPublicChatCheck
{
    /// <summary>
    /// A room without a table gives null options, which match neither pattern. ChatOff comes first,
    /// so it also answers spectators when both switches are off.
    /// </summary>
    public Text? Check(User sender, Room room) => tables.Of(room)?.Options switch
    {
        { HasChat: false } => TableTexts.ChatOff,
        { HasSpectatorChat: false } when room.IsSpectator(sender) => TableTexts.SpectatorChatOff,
        _ => null,
    };
}
