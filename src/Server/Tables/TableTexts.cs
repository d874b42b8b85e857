/*
 * Holds the messages that tables send to people, each as a Turkish and an English wording of one
 * Text. Numbered placeholders are filled when a message is sent, as VipPots does through With, so
 * both wordings must give each number the same meaning. The N0 format writes a number with grouped
 * thousands and no decimals.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Tables;

internal static class TableTexts
{
    public static readonly Text BadOptions = new("Masa ayarları geçersiz.", "These table settings are not valid.");

    /// <summary>
    /// Table.Sit sends this when somebody takes an open seat in a running game and Settlement
    /// cannot collect the stake. The seat is left as it was.
    /// </summary>
    public static readonly Text NotSaved = new(
        "Sunucu şu anda kayıt yapamadığı için oyun başlayamıyor. Birazdan yeniden denenecek.",
        "The game cannot start, because the server cannot save anything just now. It will try again shortly.");

    /// <summary>
    /// {0} is the lowest stake and {1} the highest, in both wordings.
    /// </summary>
    public static readonly Text StakeOutOfRange = new(
        "Bu salonda masa puanı {0:N0} ile {1:N0} VQ arasında olmalıdır.",
        "Stakes in this salon run from {0:N0} to {1:N0} chips.");

    public static readonly Text TooFewChips =
        new("Oynamak için en az {0:N0} VQ gerekir.", "You need at least {0:N0} chips to play.");

    public static readonly Text AlreadyAtTable = new("Zaten bir masadasınız.", "You are at a table already.");

    public static readonly Text UnknownTable = new("Bu masa artık açık değil.", "This table is no longer open.");

    public static readonly Text SeatTaken = new("Bu koltuk boş değil.", "This seat is not free.");

    /// <summary>
    /// Which side is ahead comes from Table.IsAhead, which is false for every seat while no game
    /// runs.
    /// </summary>
    public static readonly Text SeatIsAhead = new(
        "Önde olan tarafa oyun sürerken oturulamaz. Oyun bitince oturabilirsiniz.",
        "You cannot join the side that is ahead in a running game. Take the seat when the game is over.");

    public static readonly Text TableFull = new("Masada boş koltuk yok.", "The table has no free seat.");

    public static readonly Text NotWatching = new("Yalnızca izleyiciler oturabilir.", "Only a spectator can sit down.");

    public static readonly Text InvitationOnly =
        new("Bu masaya yalnızca davetliler oturabilir.", "Only invited players can sit at this table.");

    public static readonly Text NoSpectators = new("Bu masa izleyicilere kapalıdır.", "This table is closed to spectators.");

    public static readonly Text SpectatorsFull =
        new("Bu masanın izleyici yerleri dolu.", "This table has no room for spectators.");

    public static readonly Text Barred = new("Çıkarıldığınız masaya geri dönemezsiniz.", "You were removed from this table.");

    /// <summary>
    /// The handlers for robots and kicks test ownership first, so anybody else gets this text
    /// whatever the table's options or the target.
    /// </summary>
    public static readonly Text OwnerOnly =
        new("Bunu yalnızca masa yöneticisi yapabilir.", "Only the table's owner can do that.");

    /// <summary>
    /// Only the owner gets this, on asking to fill the free seats. The switch does not stop a robot
    /// from taking over for a player who leaves a running game.
    /// </summary>
    public static readonly Text NoRobots = new("Bu masada botlar kapalı.", "Robots are switched off at this table.");

    public static readonly Text Closed = new("Masa kapatıldı.", "The table has been closed.");

    /// <summary>
    /// The reason given to Close once no seat has a Player, so it reaches those still in the room,
    /// such as spectators. Somebody who merely lost the connection during a game keeps the seat,
    /// and the table open, until that game ends.
    /// </summary>
    public static readonly Text Deserted = new("Oyuncular ayrıldığı için masa kapandı.", "The players have left the table.");

    public static readonly Text CannotPayStake =
        new("VQ'nuz masa puanına yetmediği için masadan ayrıldınız.", "You left the table: too few chips for its stake.");

    public static readonly Text TimedOut =
        new("Sürenizde oynamadığınız için masadan çıkarıldınız.", "You were removed from the table for not playing in time.");

    public static readonly Text NoGame = new("Oyun henüz başlamadı.", "The game has not started yet.");

    public static readonly Text BreakUsed =
        new("Bu oyundaki mola hakkınızı kullandınız.", "You have had your break in this game.");

    public static readonly Text BreakRunning = new("Şu anda zaten mola verildi.", "The table is on a break already.");

    public static readonly Text Kicked = new("Masadan çıkarıldınız.", "You have been removed from the table.");

    public static readonly Text NoVoters = new(
        "Oyun sürerken bir oyuncu ancak diğer oyuncuların oyuyla çıkarılabilir.",
        "During a game a player can be removed only by the vote of other players.");

    public static readonly Text VoteRunning = new("Süren bir oylama var.", "A vote is under way.");

    /// <summary>
    /// {0} stands for the person who was voted on, not for the one who proposed the vote.
    /// </summary>
    public static readonly Text VoteFailed = new("Oylama kabul edilmedi: {0} masada kalıyor.", "The vote failed: {0} stays.");

    public static readonly Text ChatOff = new("Bu masada sohbet kapalı.", "Chat is switched off at this table.");

    public static readonly Text SpectatorChatOff =
        new("Bu masada izleyici sohbeti kapalı.", "Spectators cannot chat at this table.");

    /// <summary>
    /// {0} is the winner's screen name and {1} the whole pot, not the winner's share. VipPots sends
    /// it to the salon's users and passes the same text to its listeners as the pot's news.
    /// </summary>
    public static readonly Text PotBroken = new("{0}, {1:N0} VQ değerindeki çanağı kırdı!", "{0} broke a pot of {1:N0} chips!");
}
