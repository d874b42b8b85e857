/*
 * Drives the shop from its openers to the server's answer. Open shows it from the home screen, Buy
 * confirms a purchase and returns the alert's text, and the tests compare tiles, balances and
 * membership with it. Several tests concern state that outlives one opening: the receiver of the
 * purchase, the tab and the product list held by the client, each of which must not leak into the
 * next visit.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Frame.ZRManager;
using static Zelvendo.Client.Tests.Economy.EconomySteps;

namespace Zelvendo.Client.Tests.Economy;

public sealed class ShopTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Every_tab_shows_its_packs_and_its_explanation(string language)
    {
        using var game = new TestGame(language);
        var home = game.SignIn();
        // A ten-digit balance, close to the int limit of 2,147,483,647, puts the layout in the
        // pictures to the test.
        game.Server.SetChips(game.AccountId, 2_000_000_000);
        var shop = Open(game, home);
        game.SavePicture(nameof(PurchaseView));
        game.Click(shop.WithGemButton);

        // Pairs the tabs, in the order of their values, with the number of packs expected. Zip
        // stops at the shorter side, so a new tab is not visited until it gets a count here.
        foreach (var (tab, packs) in Enum.GetValues<ZelvendoPurchaseTab>().Zip([5, 6, 7, 4]))
        {
            game.Click(shop.TabButton.Toggles[(int)tab]);
            game.SavePicture($"{nameof(PurchaseView)}-{tab}");
            var tiles = game.FindAll<PurchaseItemView>();
            Assert.Equal(packs, tiles.Count);
            // Payment in gems is switched on, yet gems themselves cannot be bought with gems, so
            // their tab alone shows the price text.
            Assert.All(tiles, tile => Assert.Equal(tab == ZelvendoPurchaseTab.Gem, tile.PriceText.IsShown));
            // Dots are removed on both sides, so 100.000 equals 100000, and the tile may add text
            // after the name.
            Assert.All(
                tiles, tile => Assert.StartsWith(tile.VO.Name.Replace(".", ""), tile.NameText.Text.Replace(".", "")));
            Assert.Equal(tab != ZelvendoPurchaseTab.Chip, shop.VIPFeaturesButton.IsShown);
            if (!shop.VIPFeaturesButton.IsShown)
                continue;

            game.Click(shop.VIPFeaturesButton);
            game.SavePicture($"{nameof(ShopInformation)}-{tab}");
            game.Click(shop.VIPFeaturesContainer.VIPFeaturesCloseButton);
        }

        game.Click(shop.GamesButton);
        game.SavePicture(nameof(OurGames));
        game.Click(shop.OurGames.GameButton[4]);
        // No store pages are set yet, so the click must open nothing.
        Assert.Empty(game.Shell.Opened);

        // Set while the shop is open, so the next click has to read the setting afresh. Button
        // index 4 leads to the fifth page.
        game.Get<BootstrapSettings>().StorePages =
            [.. Enumerable.Range(1, 6).Select(number => $"https://games.example.org/{number}")];
        game.Click(shop.OurGames.GameButton[4]);
        Assert.Equal("https://games.example.org/5", $"{game.Shell.Opened.Single()}");
    }

    [Fact]
    public void Gems_buy_chips_until_they_run_out_and_money_buys_nothing()
    {
        using var game = new TestGame("en");
        var home = game.SignIn();
        var shop = Open(game, home);
        game.Click("VQ (Chip)");
        Assert.True(shop.WithGemButton.IsOn);
        game.Click(shop.WithMoneyButton);
        game.Click(game.Tile("product1").BuyButton);
        Assert.Equal(("Not on sale", false), (game.Tile("product1").PriceText.Text, game.Shows<AlertView>()));

        game.Click(shop.WithGemButton);
        Assert.Equal("100.000 Chips added to your account. Enjoy!", Buy(game, "product1"));
        // The first purchase leaves 25 - 20 = 5 gems. The second is confirmed in the same way but
        // refused, and the totals below show one purchase only.
        Assert.StartsWith("You do not have enough gems", Buy(game, "product1"));
        Assert.Equal((StartingChips + 100_000, StartingGems - 20, "5"), (game.Chips, game.Gems, shop.GemsText.Text));

        game.Click(shop.BackButton);
        Assert.True(home.LobbyContainer.Interactable);
        // Counts the product lists that arrive from now on. Zero after the second opening means
        // that the shop used the list it already had.
        var requests = 0;
        game.Get<MobileProductListSignal>().AddListener(list => requests++);
        Assert.True(Open(game, home).WithGemButton.IsOn);
        Assert.Equal(0, requests);
    }

    [Fact]
    public void A_membership_unlocks_its_features_and_ends_on_its_date()
    {
        using var game = new TestGame();
        var home = game.SignIn();
        game.Server.Guest().Send(GameServerExtensionCommands.GetUserInfo, new() { ["userName"] = game.Me.Name });
        game.Click(home.UserInfoPanel);
        var profile = game.Find<ProfileView>();
        game.Click(profile.Card.ProfilePictureButton);
        // Without a membership, the click on the picture must not open the overlay; the same click
        // does so after the purchase.
        Assert.False(profile.ProfilePictureOverlay.Active);
        game.Click(profile.WhoLookButton);
        game.Click("SATIN AL");

        var shop = game.Find<PurchaseView>();
        game.Click(shop.WithGemButton);
        Buy(game, "vip1");
        game.Click(shop.BackButton);
        game.Click(profile.Card.ProfilePictureButton);
        Assert.True(profile.ProfilePictureOverlay.Active);

        // Away for all but the last minutes, so that the end comes during a login.
        game.Server.Stop();
        // The membership lasts seven days. With the clock two minutes short of that, the player is
        // still a member at login and loses it within the 120 seconds waited below.
        game.Server.Time.Advance(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(2));
        game.Server.Start();
        game.Restart();
        game.SignIn();
        Assert.True(UserHelper.IsVIP(game.Me));
        game.RunUntil(() => !UserHelper.IsVIP(game.Me), limit: 120);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_friend_is_given_chips_and_membership_and_the_next_opening_is_for_oneself_again(string language)
    {
        using var game = new TestGame(language);
        var friend = game.Person(Company.LongName);
        var table = game.JoinTable(friend.CreateTable(TableActions.FourSeats), seat: 2);
        // Makes 25 + 20 = 45 gems, exactly enough for both purchases, so the balance must end at
        // 0.
        game.Server.GiveGems(game.AccountId, 20);
        game.Click(table.PlayerLeft.Button);
        game.Click(game.Find<ProfileView>().SendGiftButton);
        var shop = game.Find<PurchaseView>();
        game.Click(shop.WithGemButton);
        game.SavePicture("PurchaseView-friend");

        Assert.Contains(Company.LongName, shop.Text.Text);
        Assert.Contains(Company.LongName, Buy(game, "vip1"));
        game.Click("VQ (Chip)");
        Buy(game, "product1");

        // The friend gets the chips and the membership; the buyer's chips and status stay as they
        // were, and only the gems go.
        Assert.Equal((StartingChips + 100_000, true), (friend.Chips, UserHelper.IsVIP(friend.Me)));
        Assert.Equal((StartingChips, 0, false), (game.Chips, game.Gems, UserHelper.IsVIP(game.Me)));
        game.Click(shop.BackButton);
        game.Click(game.Find<ProfileView>().BackButton);
        game.Click(table.BuyButton);
        // Opened from the table, the shop must have forgotten the friend.
        Assert.False(game.Find<PurchaseView>().Other.Active);
    }

    [Theory]
    [InlineData("salon", ZelvendoPurchaseTab.Vip)]
    [InlineData("colours", ZelvendoPurchaseTab.Vip)]
    [InlineData("hiding", ZelvendoPurchaseTab.Vip)]
    [InlineData("chat refusal", ZelvendoPurchaseTab.Vip)]
    [InlineData("too few chips", ZelvendoPurchaseTab.Chip)]
    public void Every_offer_leads_to_the_own_shop_in_front_of_its_screen(string opener, ZelvendoPurchaseTab tab)
    {
        using var game = new TestGame();
        var home = game.SignIn();
        // Leaves another receiver and the gem tab behind, which each opener has to replace with
        // the player and its own tab.
        setPurchhase("99", "Ece", ZelvendoPurchaseTab.Gem);
        switch (opener)
        {
            case "salon":
                game.Click(game.EnterSalon().BuyButton);
                break;
            case "colours" or "hiding":
                game.Click(home.SettingsButton);
                var settings = game.Find<SettingsView>();
                game.Click(opener == "colours" ? settings.ColorsButton : settings.HideFromListsSwitcher);
                game.Click("SATIN AL");
                break;
            case "chat refusal":
                // Dispatches the refusal directly, without having to provoke it by chatting.
                game.Get<ShowChatResultMessageSignal>().Dispatch(ChatSendResult.GameLimit);
                game.Click("VIP Al");
                break;
            default:
                game.Server.SetChips(game.AccountId, 1_000);
                // The step lets the lowered balance reach the client before the table is
                // requested.
                game.Step();
                game.Get<CreateGameSignal>().Dispatch(TakingSeats.Tier, (TableActions.TwoSeats with { Stake = 1_000 }).ToData());
                game.Click("SATIN AL");
                break;
        }

        var shop = game.Find<PurchaseView>();
        Assert.Equal(((int)tab, false), (shop.TabButton.SelectedIndex, shop.Other.Active));
        game.Click(shop.BackButton);
        Assert.False(game.Shows<PurchaseView>() || game.Shows<LoadingView>());
    }

    [Fact]
    public void A_gift_list_held_or_arriving_is_no_answer_and_a_list_without_packs_says_so()
    {
        const string NoPacks = "Şu anda burada satılan bir paket yok.";
        using var game = new TestGame();
        var home = game.SignIn();
        // A held list with gifts alone must not count as the shop's products, so the shop has to
        // ask the server and show the loading screen.
        productList = new() { ["gl"] = new KeyValueArray() };
        game.Click(home.BuyButton);
        game.RunUntil(game.Shows<LoadingView>);
        // Such a list arriving during the wait must not end it either. This is checked at once,
        // before the server's real answer can come in.
        game.Get<MobileProductListSignal>().Dispatch(new() { ["gl"] = new KeyValueArray(), ["pp"] = new KeyValueArray() });
        Assert.Equal((true, false), (game.Shows<LoadingView>(), game.Reads(NoPacks)));
        game.WaitUntilGone<LoadingView>();
        Assert.Equal(5, game.FindAll<PurchaseItemView>().Count);
        // Destroyed so that the next opening builds the shop anew from the list held by then.
        game.Views.Destroy<PurchaseView>();

        // This list does have the key for products, so it is accepted as an answer, but its one
        // entry matches no pack; the shop must say so instead of staying empty.
        productList = new() { ["pl"] = new KeyValueArray([new KeyValueObject { ["product_id"] = 7 }]) };
        Open(game, home);

        Assert.False(game.Shows<PurchaseItemView>());
        Assert.True(game.Reads(NoPacks));
    }

    static PurchaseView Open(TestGame game, HomeView home)
    {
        game.Click(home.BuyButton);
        var shop = game.Find<PurchaseView>();
        // With a list already held there may be no loading screen, and the wait then ends at once.
        game.WaitUntilGone<LoadingView>();
        return shop;
    }

    /// <summary>Returns what the server has said to the purchase.</summary>
    static string Buy(TestGame game, string product)
    {
        game.Click(game.Tile(product).BuyButton);
        // The button is named by its Turkish text even when the game runs in another language, as
        // the English test does.
        game.Click("Evet");
        // The loading screen must be seen first; otherwise the wait for its end could pass before
        // the purchase was sent.
        game.Find<LoadingView>();
        game.WaitUntilGone<LoadingView>();
        return game.CloseAlert();
    }
}
