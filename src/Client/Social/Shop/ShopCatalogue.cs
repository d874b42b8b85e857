namespace Zelvendo.Client.Social.Shop;

/// <summary>The packs of each tab. The best bargain comes first.</summary>
static class ShopCatalogue
{
    public static PurchaseItemVO[] Gems { get; } =
    [
        Pack("gem6", 6, "2500"),
        Pack("gem1", 1, "50"),
        Pack("gem2", 2, "150"),
        Pack("gem3", 3, "350"),
        Pack("gem4", 4, "750"),
        Pack("gem5", 5, "1250"),
    ];

    public static PurchaseItemVO[] Chips { get; } =
    [
        Pack("product7", 7, "60.000.000"),
        Pack("product1", 1, "100.000"),
        Pack("product2", 2, "250.000"),
        Pack("product3", 3, "500.000"),
        Pack("product4", 4, "1.500.000"),
        Pack("product5", 5, "5.000.000"),
        Pack("product6", 6, "20.000.000"),
    ];

    public static PurchaseItemVO[] VIPs { get; } =
        [Pack("vip5", 5), Pack("vip1", 1), Pack("vip2", 2), Pack("vip3", 3), Pack("vip4", 4)];

    public static PurchaseItemVO[] VIPAlls { get; } =
        [Pack("vipall5", 5), Pack("vipall2", 2), Pack("vipall3", 3), Pack("vipall4", 4)];

    static PurchaseItemVO Pack(string product, int imageId, string name = "") => new(ProductIds.Of(product), name, imageId);
}
