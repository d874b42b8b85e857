/*
 * Sends gifts at a table and follows them from the panel to the seat. Open brings up the panel of
 * a seat, the tests buy through its tiles, and AssertFlight watches the picture travel from the
 * giver's seat to the receiver's. The tests cover what the others at the table receive, the whole
 * catalogue in each language, and a lasting gift that is worn again without a second payment.
 */
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Social.Gifts;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Seats;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Economy.EconomySteps;

namespace Zelvendo.Client.Tests.Economy;

public sealed class GiftTests
{
    const string SendGift = GameServerExtensionCommands.SendGiftUserToUser;

    [Fact]
    public void A_gift_flies_between_the_seats_for_everybody_and_stays_there()
    {
        using var game = new TestGame();
        var (friend, spectator) = (game.Person("Derya"), game.Person("Kerem"));
        // From seat 2 the player sees himself at the bottom and the friend on the left; the tests
        // rely on this for giver and receiver.
        var table = game.JoinTable(friend.CreateTable(TableActions.FourSeats), seat: 2);
        spectator.Watch(table.Room!.Name);

        Open(game, table.PlayerLeft);
        game.Click("Flört");
        game.Click(game.Tile("flirt1").BuyButton);
        Assert.False(game.Shows<ProfileView>());
        AssertFlight(game, table.PlayerBottom, table.PlayerLeft, "Gifts/rose");
        Assert.Equal(StartingChips - 100, game.Chips);
        // Both the friend at the table and the spectator must have received the message about the
        // gift.
        Assert.All([friend, spectator], peer => Assert.Equal([1], peer.Last(SendGift).GetIntArray("rs")!));

        // The friend sends the command directly, naming the receiver in u and the product in p, so
        // the flight goes the other way.
        friend.SendToTable(SendGift, new() { ["u"] = game.Me.Name, ["p"] = ProductIds.Of("drink1") });
        AssertFlight(game, table.PlayerLeft, table.PlayerBottom, "Gifts/tea");

        game.LeaveTable();
        // The old view belongs to the table that was left, so it is fetched again. The friend, who
        // stayed, still has the rose, while the player's own tea is gone.
        table = game.JoinTable(friend.Table!.Name, seat: 2);
        game.RunUntil(() => table.PlayerLeft.GiftImage.Sprite?.Name == "Gifts/rose");
        Assert.Equal("Gifts/none", table.PlayerBottom.GiftImage.Sprite?.Name);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void All_eighty_gifts_have_a_name_a_price_and_a_picture_of_their_own(string language)
    {
        using var game = new TestGame(language);
        var table = game.JoinTable(game.Person(Company.LongName).CreateTable(TableActions.FourSeats), seat: 2);
        // Opening the shop first means that the check of the icons below would also notice the
        // shop's packs turning up in the gift panel.
        game.Click(table.BuyButton);
        game.Click(game.Find<PurchaseView>().BackButton);
        var panel = Open(game, table.PlayerLeft);

        List<PurchaseItemView> tiles = [];
        foreach (var (index, tab) in panel.TabButton.Toggles.Index())
        {
            game.Click(tab);
            game.SavePicture(index == 0 ? nameof(GiftPanelView) : $"{nameof(GiftPanelView)}-{index}");
            // Collected while their tab is open, so the list ends up in the order of tabs and of
            // the tiles within them.
            tiles.AddRange(game.FindAll<PurchaseItemView>());
        }

        // Compares the order too: the names in Images.Gift after the first two must follow the
        // tabs from first to last.
        Assert.Equal(Images.Gift.Skip(2), tiles.Select(tile => tile.Icon.Sprite!.Name));
        Assert.Equal(80, tiles.DistinctBy(tile => tile.NameText.Text).Count());
        // The two comparisons must differ, so each gift has a price in chips or in gems, but not
        // both and not neither.
        Assert.All(tiles, tile => Assert.NotEqual(tile.PriceText.Text == "", tile.GemPriceText!.Text == ""));
        game.Click(panel.GiftButton[2]);
        // Tile waits until the packs are there, before the text is checked for the friend's name.
        game.Tile("product1");
        Assert.Contains(Company.LongName, game.Find<PurchaseView>().Text.Text);
    }

    [Fact]
    public void A_lasting_gift_is_taken_off_and_put_on_again_for_nothing()
    {
        using var game = new TestGame();
        var seat = game.JoinTable(game.Person("Derya").CreateTable(TableActions.FourSeats), seat: 2).PlayerBottom;
        Open(game, seat);
        game.Click("Kalıcı");
        game.Click(game.Tile("permanent1").BuyButton);
        game.RunUntil(() => seat.GiftImage.Sprite?.Name == "Gifts/crown");
        Assert.Equal(StartingGems - 20, game.Gems);

        Open(game, seat);
        game.SavePicture("GiftPanelView-own");
        game.Click(game.Tile("empty").BuyButton);
        game.RunUntil(() => seat.GiftImage.Sprite?.Name == "Gifts/none");

        Open(game, seat);
        game.Click("Kalıcı");
        game.SavePicture("GiftPanelView-owned");
        Assert.Equal(("Kullan", false), (game.Tile("permanent1").TimeText!.Text, game.Tile("permanent1").TextContainer.Active));
        game.Click(game.Tile("permanent1").BuyButton);
        game.RunUntil(() => seat.GiftImage.Sprite?.Name == "Gifts/crown");
        // Still 25 - 20 = 5 gems, so putting the gift on again has cost nothing.
        Assert.Equal(StartingGems - 20, game.Gems);
    }

    static GiftPanelView Open(TestGame game, IngamePlayerView seat)
    {
        // During a flight the gift button is away from its seat, so the click has to wait for the
        // landing.
        game.RunUntil(() => !seat.StarView.Active);
        game.Click(seat.GiftButton);
        var panel = game.Find<GiftPanelView>();
        game.WaitUntilGone<LoadingView>();
        return panel;
    }

    /// <summary>
    /// The receiver's own gift button does the flying: it starts over the giver's seat and ends at
    /// position zero in its own. The start has to be checked as soon as the star appears, before
    /// the button has moved away.
    /// </summary>
    static void AssertFlight(TestGame game, IngamePlayerView from, IngamePlayerView to, string picture)
    {
        game.RunUntil(() => to.StarView.Active);
        Assert.True(from.UserInfoContainer.ScreenRect.Contains(to.GiftButton.ScreenPosition));
        game.RunUntil(() => !to.StarView.Active);
        Assert.Equal((Vector2.Zero, picture), (to.GiftButton.Position, to.GiftImage.Sprite?.Name));
    }
}
