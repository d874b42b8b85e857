namespace Zelvendo.Protocol;

/// <summary>
/// The keys of the shop's messages: "$MPL", the list of the packs or of the gifts, and "$MBP", a purchase with gems, which is
/// answered by a plain system message. Products are named by <see cref="ProductIds"/>. Server and client read them from here
/// alone.
/// </summary>
public static class ShopKeys
{
    /// <summary>"$MPL" to the server: true for the list of the gifts, false for the packs.</summary>
    public const string IsGiftList = "g";

    /// <summary>"$MPL" to the server, asking for the gifts: true to list also those that the user owns.</summary>
    public const string WithOwned = "m";

    /// <summary>
    /// "$MPL" from the server: the packs, each with <see cref="Product"/>, <see cref="GemPrice"/>, <see cref="Price"/> and
    /// <see cref="Name"/>.
    /// </summary>
    public const string Packs = "pl";

    /// <summary>
    /// "$MPL" from the server: the gifts, each with <see cref="Product"/>, <see cref="ChipPrice"/>, <see cref="GemPrice"/>,
    /// <see cref="Name"/>, <see cref="Picture"/> and <see cref="Order"/>.
    /// </summary>
    public const string Gifts = "gl";

    /// <summary>
    /// "$MPL" from the server, beside <see cref="Gifts"/>: the lasting gifts owned, each with <see cref="Product"/> and
    /// <see cref="End"/>; empty unless <see cref="WithOwned"/> was asked.
    /// </summary>
    public const string Owned = "pp";

    /// <summary>A product's full id.</summary>
    public const string Product = "product_id";

    /// <summary>A product's name, in the user's language.</summary>
    public const string Name = "product_name";

    /// <summary>A product's price in gems; 0 for a pack that cannot be bought, or a gift paid in chips.</summary>
    public const string GemPrice = "gem_price";

    /// <summary>A pack's price in money, as a text: that it is not on sale.</summary>
    public const string Price = "price";

    /// <summary>A gift's price in chips; 0 for one paid in gems.</summary>
    public const string ChipPrice = "vq_price";

    /// <summary>A gift's id, which names its picture.</summary>
    public const string Picture = "image_id";

    /// <summary>A gift's place among its family.</summary>
    public const string Order = "gift_order";

    /// <summary>A lasting gift's end, a long of Unix seconds.</summary>
    public const string End = "end_time";

    /// <summary>"$MBP" to the server: the product id of the pack.</summary>
    public const string Pack = "id";

    /// <summary>"$MBP" to the server: the receipt, <see cref="ProductIds.GemReceipt"/> for a purchase with gems.</summary>
    public const string Receipt = "r";

    /// <summary>"$MBP" to the server: the server name of the friend to give the pack to; empty for oneself.</summary>
    public const string Recipient = "fw";

    /// <summary>"$MBP" to the server: the store's id of the payment, empty for gems. The server does not read it.</summary>
    public const string Transaction = "tid";

    /// <summary>"$MBP" to the server: the store of the payment, <see cref="StoreName"/>. The server does not read it.</summary>
    public const string Store = "p";

    public const string StoreName = "google";
}
