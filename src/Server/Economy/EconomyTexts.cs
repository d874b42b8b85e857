/*
 * Holds the two-language messages about buying, giving and video rewards as shared Text values.
 * Those with numbered placeholders are templates: Text.With fills both languages from the same
 * arguments and returns a new Text, so the shared one stays as it is.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Economy;

internal static class EconomyTexts
{
    public static readonly Text NotOnSale = new("Satışta değil", "Not on sale");
    public static readonly Text UnknownProduct = new("Böyle bir ürün yok.", "There is no such product.");
    public static readonly Text UnknownRecipient = new("Böyle bir oyuncu yok.", "There is no such player.");
    public static readonly Text NotForMoney = new("Burada hiçbir şey parayla satılmaz.", "Nothing is sold for money here.");
    public static readonly Text TooFewChips = new("Yeterli chip'iniz yok.", "You do not have enough chips.");

    public static readonly Text TooFewGems = new(
        "Yeterli elmasınız yok. Reklam izleyerek elmas kazanabilirsiniz.",
        "You do not have enough gems. You can earn gems by watching adverts.");

    /// <summary>
    /// N0 groups digits with dots in both languages when the limit is passed as a number: 1000000
    /// comes out as 1.000.000.
    /// </summary>
    public static readonly Text PastChipLimit = new(
        "Bu paketle {0:N0} chip sınırı aşılırdı.", "This pack would pass the limit of {0:N0} chips.");

    public static readonly Text Bought = new("{0} hesabınıza eklendi. İyi oyunlar!", "{0} added to your account. Enjoy!");
    /// <summary>
    /// The recipient is argument 0 and the purchase argument 1. The two languages place them in
    /// opposite order, so the numbers, not the positions, must match the call.
    /// </summary>
    public static readonly Text BoughtForFriend = new("{0} için {1} satın aldınız.", "You have bought {1} for {0}.");
    public static readonly Text BoughtByFriend = new("{0} size {1} hediye etti.", "{0} has given you {1}.");

    public static readonly Text GiftNeedsSeats = new(
        "Hediyeler yalnızca aynı masada oturan oyuncular arasında gönderilir.",
        "Gifts can only be sent between players seated at the same table.");

    public static readonly Text OnlyOwnGiftIsRemoved = new(
        "Yalnızca kendi hediyenizi kaldırabilirsiniz.", "You can only remove your own gift.");

    public static readonly Text VideoRefused = new("Bu ödül şu anda alınamıyor.", "This reward cannot be claimed right now.");
}
