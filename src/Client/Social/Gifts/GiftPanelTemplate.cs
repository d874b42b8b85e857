/*
 * Builds the gift page: a row of tabs, one scrolling grid per tab and three buttons that lead to
 * the shop. GiftPage calls the tile factory for each product, shows one grid at a time and sets
 * the buttons' texts and actions. It addresses tabs, grids and buttons by position, so their order
 * here is part of the contract.
 */
using Zelvendo.Client.Social.Shop;

namespace Zelvendo.Client.Social.Gifts;

static class GiftPanelTemplate
{
    const int Columns = 5;
    const float TileHeight = 156;

    /// <summary>
    /// Tab titles, panels and GiftPage's catalogue must keep the same order and number. The lists
    /// all fill one node and lie on top of each other, so only the selected one may be active.
    /// </summary>
    public static GiftPanelView Build() => new GiftPanelView
    {
        Layout = new ColumnLayout(Gap: 12),
        TabButton = Tabs.Row(_("İçecek"), _("Yiyecek"), _("Eğlence"), _("Flört"), _("Kalıcı")),
        TabPanel = [List(), List(), List(), List(), List()],
        GiftItemTemplate = Tile,
        GiftButton =
        [
            ShopButton(Prizes.Vip, "Shop/vip-3", _("VIP")),
            ShopButton(Prizes.Gems, "Shop/gems-2", _("Elmas")),
            ShopButton(Prizes.Chips, "Shop/chips-2", _("VQ (Chip)")),
        ],
    }.Compose(view =>
    [
        view.TabButton,
        new Node().Grow().With([.. view.TabPanel]),
        Layout.Row(gap: 12).With([.. view.GiftButton]),
    ]);

    static ScrollList List() =>
        new ScrollList(_("Bu bölümde şu anda hediye yok."), content: Layout.Grid(Columns, new(0, TileHeight), gap: 8)).Fill();

    /// <summary>The whole tile is the button.</summary>
    static PurchaseItemView Tile(PurchaseItemVO gift) => new PurchaseItemView
    {
        VO = gift,
        Radius = 14,
        BottomColor = Finish.Paper.Bottom,
        StrokeWidth = 1,
        StrokeColor = Palette.Line,
        BuyButton = Rows.Hit(),
        Icon = new Image().Sized(78).At(Anchor.Top, 0, -6),
        NameText = Labels.Caption(size: 15).Centered().Wrapped().Sized(134, 42).At(0, -25),
        TextContainer = new Node().Fill(),
        PriceText = Price(Palette.GoldInk),
        GemPriceText = Price(Palette.Steel),
        TimeText = Price(Palette.GreenInk),
    }.Compose(tile =>
    [
        tile.BuyButton,
        tile.Icon,
        tile.NameText,
        tile.TextContainer.With(tile.PriceText, tile.GemPriceText!),
        tile.TimeText!,
    ]);

    /// <summary>
    /// Both prices and the remaining time use this same spot at the tile's bottom, so two of them
    /// shown together would overlap.
    /// </summary>
    static Label Price(Color color) => Labels.Strong().Tinted(color).WithTags().Centered().Sized(130, 28).At(Anchor.Bottom, 0, 6);

    /// <summary>
    /// The title is fixed, while the button's own label sits beneath it as a caption, so GiftPage
    /// can switch between buying and giving without touching the title.
    /// </summary>
    static Button ShopButton(Finish finish, string picture, string title)
    {
        var button = new Button { Label = Labels.Caption(size: 17).Tinted(Palette.LightGold), Layout = new RowLayout(10, 8) };
        return button.Height(72).Grow().Dressed(finish).With(
            Art.Picture(picture, 70, 60),
            Layout.Column().Grow().With(Labels.Strong(title, 22).Light(), button.Label));
    }
}
