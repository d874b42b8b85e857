/*
 * Holds the messages that the room requests show to users, each as a Turkish and an English
 * wording.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Rooms;

internal static class RoomTexts
{
    public static readonly Text UnknownSalon = new("Böyle bir salon yok.", "There is no such salon.");

    public static readonly Text StaffOnly =
        new("Bu salona yalnızca yöneticiler girebilir.", "This salon is for the staff only.");

    /// <summary>
    /// Needs the minimum as its argument, passed as a number: N0 groups the digits and drops
    /// decimals, so 25000 reads 25,000 in English.
    /// </summary>
    public static readonly Text TooFewChips =
        new("Bu salona girmek için en az {0:N0} VQ gerekir.", "You need at least {0:N0} chips to enter this salon.");

    public static readonly Text SalonFull =
        new("Bu salon dolu. Yalnızca VIP üyeler girebilir.", "This salon is full. Only VIP members can enter.");

    public static readonly Text NotInSalon = new("Önce bir salona girmelisiniz.", "Enter a salon first.");

    public static readonly Text NotSubscribed = new("Bu salonda değilsiniz.", "You are not in this salon.");
}
