/*
 * Fills the gift page with tiles for a fixed catalogue and sends the chosen gift to the popup's
 * user. Attach must run first: it stores the mediator that everything else reads, builds the
 * tiles, opens the first tab and obtains the product list. OnMobileProductList then puts names,
 * prices, pictures and order on the existing tiles, whether the list was cached or has just
 * arrived. The same page serves the player's own profile, where gifts are bought and remaining
 * times are shown.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;

namespace Zelvendo.Client.Social.Gifts;

/// <summary>Runs the gift page for the profile popup's mediator.</summary>
sealed class GiftPage
{
    const string GiftsKey = ShopKeys.Gifts, ProductKey = ShopKeys.Product;

    /// <summary>
    /// The entry that removes a gift comes before the 18 drinks, so this tab has 19 tiles.
    /// </summary>
    static readonly string[] GiftDrinks = [ProductIds.Of(ProductIds.NoGift), .. Family(ProductIds.Drinks, 18)];
    static readonly string[] GiftFoods = Family(ProductIds.Foods, 10);
    static readonly string[] GiftFuns = Family(ProductIds.Fun, 22);
    static readonly string[] GiftFlirts = Family(ProductIds.Flirts, 18);
    static readonly string[] GiftPermanent = Family(ProductIds.LastingGifts, 12);

    /// <summary>The products of each tab.</summary>
    static readonly string[][] Catalogue = [GiftDrinks, GiftFoods, GiftFuns, GiftFlirts, GiftPermanent];

    /// <summary>
    /// Maps each product id to its tile across all tabs. An id may occur only once in the
    /// catalogue, since a second would replace the first tile here and leave it without data.
    /// </summary>
    readonly OrderedDictionary<string, PurchaseItemView> tiles = [];
    ScreenMediator<ProfileView> mediator = null!;

    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required MobileProductListSignal MobileProductList { get; init; }

    ProfileView Popup => mediator.View;

    GiftPanelView View => Popup.GiftPanel;

    bool IsMe => GameServerService.IsItMe(Popup.UserId);

    public void Attach(ScreenMediator<ProfileView> popupMediator)
    {
        mediator = popupMediator;
        Popup.TitleText.Text = _("HEDİYE AL");
        foreach (var (index, button) in View.GiftButton.Index())
        {
            button.Text = IsMe ? _("Satın Al") : _("Hediye Et");
            // The position is cast to the shop's tab, so the buttons must stay in the order of
            // that enum.
            mediator.OnClick(button, () => OpenShop((ZRManager.ZelvendoPurchaseTab)index));
        }

        // Must come before any list is handled, because the handler only fills tiles that already
        // exist.
        BuildTiles();
        View.TabButton.Changed += ShowTab;
        ShowTab(0);

        // The own page always asks, because only a fresh answer says which gifts are owned.
        mediator.Listen(MobileProductList, OnMobileProductList);
        // For another user, a held list that has gifts is enough, and no request is made.
        if (!IsMe && ZRManager.productList is { } held && held.ContainsKey(GiftsKey))
        {
            OnMobileProductList(held);
            return;
        }

        // Stays up until a list with gifts arrives; one without them returns early and does not
        // hide it.
        ViewManagerService.ShowLoading(Popup);
        GameServerService.SendExtension(
            GameServerExtensionCommands.MobileProductList, new() { [ShopKeys.WithOwned] = IsMe, [ShopKeys.IsGiftList] = true });
    }

    /// <summary>
    /// Numbers start at 1, so a count of 3 gives the ids for 1, 2 and 3.
    /// </summary>
    static string[] Family(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => ProductIds.Of(name, number))];

    void BuildTiles()
    {
        // Products and panels are matched by position, and Zip silently drops whatever has no
        // partner.
        foreach (var (products, list) in Catalogue.Zip(View.TabPanel))
        {
            foreach (var id in products)
            {
                tiles[id] = list.Content.Add(View.GiftItemTemplate(new(id)));
                mediator.OnClick(tiles[id].BuyButton, () => Send(id));
            }
        }
    }

    void ShowTab(int selected)
    {
        foreach (var (index, list) in View.TabPanel.Index())
            list.Active = index == selected;
    }

    /// <summary>The shop's list reaches the page too, and leaves it waiting for its own.</summary>
    void OnMobileProductList(KeyValueObject data)
    {
        if (!data.ContainsKey(GiftsKey))
            return;

        ZRManager.productList = data;
        foreach (var entry in data.GetObjects(GiftsKey))
        {
            if (TileOf(entry) is { } tile)
                Show(tile, entry);
        }

        // Timers are set only on the own page, from the end time of each owned gift.
        foreach (var entry in IsMe ? data.GetObjects(ShopKeys.Owned) : [])
            TileOf(entry)?.SetTimer(entry.GetLong(ShopKeys.End));
        // Bringing tiles forward in ascending order leaves the highest last: orders 2, 1, 3 end up
        // as 1, 2, 3. The sort is stable, so equal orders keep the catalogue's sequence.
        foreach (var tile in tiles.Values.OrderBy(tile => tile.VO.Order))
            tile.BringToFront();
        ViewManagerService.HideLoading();
    }

    /// <summary>
    /// An id outside the catalogue gives null, and callers skip that entry.
    /// </summary>
    PurchaseItemView? TileOf(KeyValueObject entry) => tiles.GetValueOrDefault(entry.GetString(ProductKey, ""));

    void Show(PurchaseItemView tile, KeyValueObject entry)
    {
        tile.VO.Order = entry.GetInt(ShopKeys.Order);
        tile.NameText.Text = entry.GetString(ShopKeys.Name);
        // Gems win over chips: 5 gems and 100 chips show as 5 gems. When both are zero, neither
        // price is set.
        if (entry.GetInt(ShopKeys.GemPrice) is not 0 and var gems)
            tile.ShowGemPrice(gems);
        else if (entry.GetInt(ShopKeys.ChipPrice) is not 0 and var chips)
            tile.ShowChipPrice(chips);

        var picture = entry.GetInt(ShopKeys.Picture);
        // The default picture marks the entry that takes a gift away. It is listed only on the own
        // page, without an icon and with its name centred instead.
        var removesGift = picture == UserHelper.DefaultGiftId;
        (tile.Icon.Sprite, tile.Icon.Active, tile.Active) = (Images.getGift(picture), !removesGift, !removesGift || IsMe);
        if (removesGift)
            tile.NameText.Position = Vector2.Zero;
    }

    void Send(string productId)
    {
        // The current game goes along as the room of the request; the popup then closes without
        // waiting for an answer.
        GameServerService.SendExtension(
            GameServerExtensionCommands.SendGiftUserToUser,
            new() { [GiftKeys.Recipient] = Popup.UserId, [GiftKeys.Product] = productId },
            RoomService.CurrentGame);
        ViewManagerService.Destroy(Popup);
    }

    void OpenShop(ZRManager.ZelvendoPurchaseTab tab)
    {
        if (Popup.User is not { } user)
            return;

        // An empty id and name open the shop for the player; otherwise they name who receives the
        // purchase.
        var (id, name) = IsMe ? ("", "") : (user.Name, UserHelper.ScreenName(user) ?? "");
        ViewManagerService.OpenShop(id, name, tab);
    }
}
