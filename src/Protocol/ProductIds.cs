namespace Zelvendo.Protocol;

/// <summary>
/// How the packs of the shop and the gifts are named on the wire: a family and a number from 1, such as "drink1" or "vip5",
/// after <see cref="ApplicationId"/>. Server and client name them from here alone.
/// </summary>
public static class ProductIds
{
    public const string ApplicationId = "com.zelvendo.kavro";

    /// <summary>The receipt of a purchase that is paid in gems.</summary>
    public const string GemReceipt = "gem";

    /// <summary>The shop's packs of chips, of gems, of VIP membership, and of the membership in all the maker's games.</summary>
    public const string ChipPacks = "product", GemPacks = "gem", VipPacks = "vip", VipAllPacks = "vipall";

    /// <summary>The families of the gifts. Those of <see cref="LastingGifts"/> are owned for a time.</summary>
    public const string Drinks = "drink", Foods = "food", Fun = "fun", Flirts = "flirt", LastingGifts = "permanent";

    /// <summary>The gift that takes the gifts off the own seat. It has no number.</summary>
    public const string NoGift = "empty";

    /// <summary>The full id of a product such as "vip1".</summary>
    public static string Of(string product) => $"{ApplicationId}.{product}";

    /// <summary>The full id of the product of a family with its number, such as the first of <see cref="Drinks"/>.</summary>
    public static string Of(string family, int number) => Of($"{family}{number}");
}
