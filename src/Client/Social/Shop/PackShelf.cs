/*
 * Lays out one shop tab from a list of packs. The constructor builds a tile for each pack, sets
 * the first apart as the bargain and splits the rest into one or two rows. The tiles start hidden;
 * the holder of the shelf fills and shows them through Tiles, then calls ExplainIfEmpty to bring
 * up the note if none is active.
 */
namespace Zelvendo.Client.Social.Shop;

/// <summary>One tab of the shop: the best bargain at full height, and the other packs in rows beside it.</summary>
public sealed class PackShelf : Node
{
    const float Gap = 12;
    const int PacksPerRow = 4;

    readonly Label emptyText = Labels.Note(_("Şu anda burada satılan bir paket yok."), 20).Centered().Fill().Hidden();

    /// <param name="pictures">The sprite name that a pack's image id completes.</param>
    internal PackShelf(PurchaseItemVO[] packs, string pictures, Finish finish, bool takesGems = true)
    {
        // At least one pack is needed, since the first tile is placed by index below.
        var isOneRow = packs.Length - 1 <= PacksPerRow;
        Tiles = [.. packs.Select((pack, i) =>
            Tile(pack, pictures, finish, takesGems, isBargain: i == 0, isTall: i == 0 || isOneRow))];
        // Halving the full count, bargain included, gives two rows at any length above five: 7
        // packs leave 6 in chunks of 3, and 6 packs leave 5 as 3 and 2.
        Node[] rows = [.. Tiles.Skip(1).Chunk(isOneRow ? PacksPerRow : packs.Length / 2).Select(Row)];

        Layout = new RowLayout(Gap, Align: Align.Stretch);
        AddAll(Tiles[0].Grow(), new Node { Layout = new ColumnLayout(Gap) }.Grow(2.8f).With(rows), emptyText);
    }

    public IReadOnlyList<PurchaseItemView> Tiles { get; }

    /// <summary>Says so if the server's list has left every tile hidden.</summary>
    public void ExplainIfEmpty() => emptyText.Active = !Tiles.Any(tile => tile.Active);

    static Node Row(PurchaseItemView[] tiles) =>
        new Node { Layout = new RowLayout(Gap, Align: Align.Stretch) }.Grow().With(tiles);

    static PurchaseItemView Tile(PurchaseItemVO pack, string pictures, Finish finish, bool takesGems, bool isBargain, bool isTall)
    {
        // This label goes on the button in any case, but only a pack that takes gems exposes it;
        // otherwise GemPriceText is null and the plate stays over it.
        var gemPrice = Labels.Strong(size: isTall ? 28 : 22).WithTags().Centered();
        var tile = new PurchaseItemView
        {
            VO = pack,
            Icon = Art.Picture($"{pictures}{pack.ImageId}").Fill(),
            NameText = Labels.Title().Wrapped().Height(isTall ? 96 : 32)
                .Set(name => name.FontSize = isBargain ? 30 : isTall ? 25 : 22),
            PriceText = Labels.Caption(size: 18).Tinted(Palette.Mist).Centered().Fill(new(8, 0)),
            GemPriceText = takesGems ? gemPrice : null,
            TextContainer = Panels.Glass(14).Tinted(Palette.Night).Fill(-1),
            BuyButton = new Button { Layout = new RowLayout(Justify: Align.Center) }
                .Height(isTall ? Buttons.Height : Buttons.CompactHeight)
                .Dressed(Finish.Gold, gemPrice),
            Discount = isBargain ? Prizes.Tag(Finish.Gold, Labels.Strong(_("Avantaj"))).Sized(160, 36) : null,
        };
        // Tall tiles keep the strip for the badge even without one, so their pictures start at the
        // same height as the bargain's.
        return tile.AsPrizeCard(finish).Grow().With(
            new Node().Height(isTall ? 52 : 0).With(tile.Discount ?? new Node()),
            new Node().Grow().With(isBargain ? Art.Rays(290) : Prizes.Glow(170), tile.Icon),
            tile.NameText,
            tile.BuyButton.With(tile.TextContainer.With(tile.PriceText)));
    }
}
