/*
 * Lists the packs of the four shop tabs once, as shared records from which each opened shop builds
 * its tiles. An array's order is the order on the shelf, while the pack's number settles its
 * product id and picture, so a pack can be moved without changing what it sells.
 */
namespace Zelvendo.Client.Social.Shop;

/// <summary>The packs of each tab. The best bargain comes first.</summary>
static class ShopCatalogue
{
    public static PurchaseItemVO[] Gems { get; } =
        [Gem(6, "2500"), Gem(1, "50"), Gem(2, "150"), Gem(3, "350"), Gem(4, "750"), Gem(5, "1250")];

    public static PurchaseItemVO[] Chips { get; } =
    [
        Chip(7, "60.000.000"),
        Chip(1, "100.000"),
        Chip(2, "250.000"),
        Chip(3, "500.000"),
        Chip(4, "1.500.000"),
        Chip(5, "5.000.000"),
        Chip(6, "20.000.000"),
    ];

    public static PurchaseItemVO[] VIPs { get; } = [Vip(5), Vip(1), Vip(2), Vip(3), Vip(4)];

    /// <summary>
    /// Number 1 is absent, so this tab has four packs: the bargain and a single row of three.
    /// </summary>
    public static PurchaseItemVO[] VIPAlls { get; } = [VipAll(5), VipAll(2), VipAll(3), VipAll(4)];

    static PurchaseItemVO Gem(int number, string name) => Pack(ProductIds.GemPacks, number, name);

    static PurchaseItemVO Chip(int number, string name) => Pack(ProductIds.ChipPacks, number, name);

    static PurchaseItemVO Vip(int number) => Pack(ProductIds.VipPacks, number);

    static PurchaseItemVO VipAll(int number) => Pack(ProductIds.VipAllPacks, number);

    /// <summary>A pack shows the picture of its number among those of its kind.</summary>
    static PurchaseItemVO Pack(string family, int number, string name = "") => new(ProductIds.Of(family, number), name, number);
}
