/*
 * Runs the open shop: it fills the tiles from the server's product list, switches tabs and
 * payment, and sends gem purchases. OnRegister wires the controls, shows the tab asked for, then
 * uses the stored product list or requests one, whose answer arrives through OnProductList.
 * ShowTab and PayWith both end in PaymentType, which decides the price each tile shows, and
 * OfferForGems relies on that state to tell whether a tap may lead to BuyWithDiamond. The payment
 * choice, the product list and the opening details are not fields of this class.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Users;
using static Zelvendo.Client.Frame.ZRManager;

namespace Zelvendo.Client.Social.Shop;

public sealed class PurchaseViewMediator : ScreenMediator<PurchaseView>
{
    const string PacksKey = ShopKeys.Packs;

    /// <summary>Kept from the opening, so that the purchase goes to the friend whom the banner names.</summary>
    string recipient = "";

    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required MobileProductListSignal MobileProductList { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    /// <summary>
    /// Spans the tiles of all tabs, hidden ones included, and is walked anew at each use.
    /// </summary>
    IEnumerable<PurchaseItemView> Tiles => View.TabPanel.SelectMany(shelf => shelf.Tiles);

    /// <summary>
    /// The cast holds only while the toggles stand in the order of the enum's values.
    /// </summary>
    ZelvendoPurchaseTab SelectedTab => (ZelvendoPurchaseTab)View.TabButton.SelectedIndex;

    public override void OnRegister()
    {
        recipient = purchaseUserId;
        View.Other.Active = recipient != "";
        View.Text.Text = _("{0} arkadaşınız için alışveriş yapıyorsunuz.", purchaseUserScreenName);
        Listen(MobileProductList, OnProductList);
        Listen(GameServerUserVariablesUpdate, (user, changed, raised) => ShowBalance());
        ShowBalance();
        WireButtons();
        WireSheets(View.VIPFeaturesContainer, View.OurGames);
        // ShowTab is otherwise run by a click, so a tab set in code needs its own call, and the
        // index must be set first because ShowTab reads it.
        View.TabButton.SelectedIndex = (int)purchaseTab;
        ShowTab();

        // The overlay goes up before the branch, because a stored list is handled at once and ends
        // in HideLoading; shown afterwards, the overlay would stay.
        ViewManagerService.ShowLoading(View);
        if (productList?.ContainsKey(PacksKey) == true)
            OnMobileProductListSignal(productList);
        else
            GameServerService.SendExtension(
                GameServerExtensionCommands.MobileProductList, new() { [ShopKeys.IsGiftList] = false });
    }

    void WireButtons()
    {
        OnClick(View.Overlay, Close);
        OnClick(View.BackButton, Close);
        OnClick(View.WithMoneyButton, () => PayWith(ZelvendoPaymentTypes.Money));
        OnClick(View.WithGemButton, () => PayWith(ZelvendoPaymentTypes.Gem));
        foreach (var tab in View.TabButton.Toggles)
            OnClick(tab, ShowTab);
        foreach (var tile in Tiles)
            OnClick(tile.BuyButton, () => OfferForGems(tile));
    }

    void WireSheets(ShopInformation information, OurGames games)
    {
        // Both values close the explanation, so opening the games replaces it and closing them
        // leads back to the shop.
        void ShowGames(bool shown) => (information.Active, games.Active) = (false, shown);

        OnClick(View.VIPFeaturesButton, () => information.Show(SelectedTab));
        OnClick(information.VIPFeaturesButtonInFeatures, () => information.Show(ZelvendoPurchaseTab.Vip));
        OnClick(information.VIPFeaturesCloseButton, () => information.Active = false);
        OnClick(View.GamesButton, () => ShowGames(true));
        OnClick(information.OurGamesButtonInFeature, () => ShowGames(true));
        OnClick(games.OurGamesButton, () => ShowGames(false));
        // Buttons and store pages are matched by position; a button beyond the last page passes
        // the default value instead of raising an index error.
        foreach (var (index, button) in games.GameButton.Index())
            OnClick(button, () => Stage.Current.OpenUrl(Settings.StorePages.ElementAtOrDefault(index)));
    }

    void ShowBalance()
    {
        // Both balances are read afresh from Me, so the arguments of the update signal are not
        // needed.
        View.PointsText.Text = UserHelper.Points(GameServerService.Me).ToCasual(full: true);
        View.GemsText.Text = UserHelper.Gems(GameServerService.Me).ToCasual(full: true);
    }

    void ShowTab()
    {
        // For a tab without an explanation this is null: the button is then hidden and keeps its
        // former text.
        var explanation = ShopInformation.TitleOf(SelectedTab);
        View.VIPFeaturesButton.Active = explanation is not null;
        View.VIPFeaturesButton.Text = explanation ?? View.VIPFeaturesButton.Text;
        View.WithGemButton.Active = SelectedTab != ZelvendoPurchaseTab.Gem;
        foreach (var (index, shelf) in View.TabPanel.Index())
            shelf.Active = index == View.TabButton.SelectedIndex;
        PaymentType();
    }

    void PayWith(ZelvendoPaymentTypes payment)
    {
        purchaseType = payment;
        PaymentType();
    }

    void PaymentType()
    {
        // The tiles of all tabs are switched, so each is right before its tab is opened. With gems
        // chosen, a chip pack loses its plate and shows the gem price, while a gem pack, whose
        // GemPriceText is null, keeps the plate.
        var inGems = purchaseType == ZelvendoPaymentTypes.Gem;
        foreach (var tile in Tiles)
        {
            tile.GemPriceText?.Active = inGems;
            tile.TextContainer.Active = !inGems || tile.GemPriceText is null;
        }

        // On the gem tab the money toggle is lit but purchaseType is left alone, so a player who
        // chose gems finds them chosen again on going back to the chips.
        var onGemTab = SelectedTab == ZelvendoPurchaseTab.Gem;
        (inGems && !onGemTab ? View.WithGemButton : View.WithMoneyButton).IsOn = true;
        View.HintText.Text = onGemTab || inGems
            ? _("Ana ekrandaki İzle Kazan ile elmas kazanabilirsiniz.")
            : _("Bu paketleri almak için yukarıdan <sprite name=\"diamond\"> ile ödemeyi seçin.");
    }

    /// <summary>
    /// The gift list, which the profile popup asks for, reaches the shop too; the shop waits on for its own answer.
    /// </summary>
    void OnProductList(KeyValueObject data)
    {
        if (data.ContainsKey(PacksKey))
            OnMobileProductListSignal(data);
    }

    void OnMobileProductListSignal(KeyValueObject data)
    {
        // Stored for a later opening, which can then skip the request.
        productList = data;
        foreach (var entry in data.GetObjects(PacksKey))
        {
            // A product without a tile is passed over, and a tile whose product is not in the list
            // stays as it was, which in a new shop means hidden.
            if (Tiles.FirstOrDefault(tile => tile.VO.Id == entry.GetString(ShopKeys.Product)) is not { } listed)
                continue;

            // A line break in a name arrives as two characters, a backslash and an n, and becomes
            // a real break here.
            listed.NameText.Text = entry.GetString(ShopKeys.Name, "").Replace("\\n", "\n", StringComparison.Ordinal);
            listed.PriceText.Text = entry.GetString(ShopKeys.Price);
            listed.ShowGemPrice(entry.GetInt(ShopKeys.GemPrice));
            listed.Active = true;
        }

        // Has to follow the loop, because the note depends on which tiles the loop has shown.
        foreach (var shelf in View.TabPanel)
            shelf.ExplainIfEmpty();
        ViewManagerService.HideLoading();
    }

    /// <summary>Nothing is sold for money, so a tile that shows that price leads nowhere.</summary>
    void OfferForGems(PurchaseItemView tile)
    {
        // PaymentType switches the plate around this label and not the label itself, so the test
        // has to take in the parent's state.
        if (tile.PriceText.IsShown)
            return;

        ShowAlert.Dispatch(new(
            _("Seçmiş olduğunuz ürün elmaslarınız ile satın alınacak devam etmek istiyor musunuz?"),
            AlertButtonVO.Green(_("Evet"), () => BuyWithDiamond(tile.VO.Id)),
            AlertButtonVO.Red(_("Hayır"))));
    }

    /// <summary>The server answers with a system message, which lifts the wait overlay.</summary>
    void BuyWithDiamond(string id)
    {
        ViewManagerService.ShowLoading();
        // The call carries no price, and the recipient is the one kept from the opening, not
        // whatever the shared value says by now.
        GameServerService.PurchaseCompleted(id, "", ProductIds.GemReceipt, recipient);
    }
}
