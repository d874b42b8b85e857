namespace Zelvendo.Protocol;

/// <summary>How the packs of the shop and the gifts are named on the wire.</summary>
public static class ProductIds
{
    public const string ApplicationId = "com.zelvendo.kavro";

    /// <summary>The receipt of a purchase that is paid in gems.</summary>
    public const string GemReceipt = "gem";

    /// <summary>The full id of a product such as "vip1".</summary>
    public static string Of(string product) => $"{ApplicationId}.{product}";
}
