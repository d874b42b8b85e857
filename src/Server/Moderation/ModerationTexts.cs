/*
 * Holds the notices of the moderation code, each in Turkish and in English. Callers fill the
 * placeholders through With, in the order of its arguments, so both languages must use the same
 * number for the same value. Lifted builds its text from a count instead.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Moderation;

internal static class ModerationTexts
{
    public static readonly Text NotAllowed = new("Bu işlem için yetkiniz yok.", "You are not allowed to do that.");

    public static readonly Text Outranked =
        new("Bu kullanıcı üzerinde işlem yapma yetkiniz yok.", "Your rank does not let you act on this user.");
    public static readonly Text UnknownUser = new("Kullanıcı bulunamadı.", "There is no such user.");
    public static readonly Text Offline = new("{0} şu anda oyunda değil.", "{0} is not online.");
    /// <summary>
    /// BanList.Check passes the date on which the ban ends, then the reason.
    /// </summary>
    public static readonly Text BannedUntil = new("{0} tarihine kadar banlandınız: {1}", "You are banned until {0}: {1}");
    public static readonly Text AccountBanned = new("{0} banlandı.", "{0} is banned.");
    public static readonly Text AddressBanned =
        new("{0} isimli kullanıcının IP adresi banlandı.", "The IP address of {0} is banned.");
    public static readonly Text NoAddress =
        new("{0} isimli kullanıcının bilinen bir IP adresi yok.", "No IP address is known for {0}.");

    /// <summary>
    /// N0 groups the digits and works only on a number; chips passed as text would appear
    /// ungrouped.
    /// </summary>
    public static readonly Text HasEnoughChips = new("{0} isimli oyuncunun chipi zaten {1:N0}!", "{0} already has {1:N0} chips!");
    public static readonly Text BadLevel = new("Bu yetki seviyesi verilemez.", "That privilege level cannot be given.");
    /// <summary>
    /// {1} is the result of Privileges.OPLevel, not the stored privilege id. MadePlayer is given
    /// the same two values and shows only the first.
    /// </summary>
    public static readonly Text MadeOperator = new("{0} artık {1}. seviye operatör.", "{0} is now an operator of level {1}.");
    public static readonly Text MadePlayer = new("{0} artık yetkisiz bir oyuncu.", "{0} is now an ordinary player.");

    public static readonly Text ChatCleared =
        new("Salon sohbeti adminler tarafından temizlendi.", "The administrators have cleared the salon chat.");
    public static readonly Text ChatOpened =
        new("Salon sohbeti adminler tarafından açılmıştır.", "The administrators have opened the salon chat.");

    /// <summary>
    /// One ban needs its own wording in English: 1 gives "The ban is lifted.", 3 gives "3 bans are
    /// lifted."
    /// </summary>
    public static Text Lifted(int bans) => bans switch
    {
        0 => new("Kaldırılacak ban bulunamadı.", "There is no such ban to lift."),
        1 => new("Ban kaldırıldı.", "The ban is lifted."),
        _ => new($"{bans} ban kaldırıldı.", $"{bans} bans are lifted."),
    };
}
