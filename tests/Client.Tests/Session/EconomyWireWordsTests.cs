/*
 * Checks that the client reads economy messages with the values the server holds. The tests set up
 * the state on the server, by SQL or through its own services, let the client ask through its
 * services or screens, and compare the two sides. Times come from the server's clock, and prices
 * and names from its own catalogues and settings, so most expectations follow the server when
 * those change. Answers arrive while the game runs, so each test waits for a promise, a signal or
 * a view before it reads.
 */
using System.Globalization;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Client.Social.Gifts;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Engine.Injection;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Economy.Gifts;
using Zelvendo.Server.Economy.Shop;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Session;

/// <summary>
/// What the server writes about the wheel, the videos, the shop, gifts and the message box, the client's own readers take as
/// the server holds it.
/// </summary>
public sealed class EconomyWireWordsTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each has a fresh game and
    /// server, and Dispose closes them.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_and_the_videos_read_on_the_client_as_the_server_holds_them()
    {
        game.SignIn();
        game.Run(1);
        var (now, settings) = (game.Server.Time.GetUtcNow(), game.Server.Get<EconomySettings>());
        var (spun, watched) = (now - TimeSpan.FromHours(2), now - TimeSpan.FromHours(1));
        // Writes the rows directly, so that the times and the drawn slice are known without a real
        // spin or video. The account must be signed in first, as its number is the key.
        game.Server.Run((Database database) => database.Execute(
            """
            INSERT OR REPLACE INTO wheels (account_id, spun_at, extra_spin, slice, owed) VALUES (@AccountId, @spun, 1, 3, 0);
            INSERT OR REPLACE INTO video_rewards (account_id, last_watched_at, watched_on_day, series_watched, gems_paid_at)
            VALUES (@AccountId, @watched, 1, 1, @watched);
            """,
            new { game.AccountId, spun, watched }));

        var (wheel, videos) = (game.Get<IFortuneWheelService>(), game.Get<IRewardedVideoGameServerService>());
        var (state, roll, offer) = (wheel.Ask(force: true), wheel.Roll(force: true), videos.Ask(force: true));
        game.RunUntil(() => state.IsSettled && roll.IsSettled && offer.IsSettled);

        // Two hours of the eight are waited, and the extra spin of the period is taken; the drawn slice 3 pays 5000.
        var told = Settled(state);
        // The wheel tells the time passed in milliseconds: two hours are 7,200,000, and ten
        // seconds are allowed for the clock running on until the answer.
        Assert.InRange(told.Time, 2 * 3_600_000, 2 * 3_600_000 + 10_000);
        Assert.Equal((1000, true), (told.Bonus, told.ExtraRollUsed));
        // The roll must return the slice already stored, not draw another.
        Assert.Equal((3, 5000), Settled(roll));
        Assert.False(wheel.IsAvailable);

        var video = Settled(offer);
        Assert.Equal((settings.VideoChips, settings.VideoGems), (video.Reward, video.GemReward));
        Assert.Equal((settings.VideosPerSeries - 1, true), (video.LeftWatch, video.CanWatch));
        // Unlike the wheel, the video tells a point in time: the gems return at the last payment
        // plus the cooldown, in Unix seconds. WatchTime is 0, as the next video can be watched
        // now.
        Assert.Equal(((watched + settings.GemCooldown).ToUnixTimeSeconds(), 0L), (video.GemTime, video.WatchTime));
    }

    [Fact]
    public void The_packs_and_the_gifts_read_on_the_client_as_the_server_lists_them()
    {
        var table = game.JoinTable(game.Person("Derya").CreateTable(TableActions.FourSeats), seat: 2);
        // Ownership ends three days ahead, so the gift is still valid when the panel opens. It is
        // written before that, as the panel shows what the server then answers.
        var (lasting, end) = (GiftCatalogue.All.First(gift => gift.IsLasting), game.Server.Time.GetUtcNow().AddDays(3));
        game.Server.Run((Database database) => database.Execute(
            "INSERT INTO owned_gifts (account_id, gift_id, ends_at) VALUES (@AccountId, @Id, @end)",
            new { game.AccountId, lasting.Id, end }));

        var notOnSale = EconomyTexts.NotOnSale.In(Language.Turkish);
        game.Click(table.BuyButton);
        var shop = game.Find<PurchaseView>();
        game.WaitUntilGone<LoadingView>();
        var packs = shop.TabPanel.SelectMany(shelf => shelf.Tiles).ToList();
        // Both sides are sorted, so the order on the shelves does not matter, but a missing or
        // doubled tile fails.
        Assert.Equal(Pack.All.Select(pack => pack.ProductId).Order(), packs.Select(tile => tile.VO.Id).Order());
        Assert.All(packs, tile =>
        {
            var pack = Pack.Find(tile.VO.Id)!;
            Assert.Equal((pack.Name.In(Language.Turkish), notOnSale), (tile.NameText.Text, tile.PriceText.Text));
            var gems = tile.GemPriceText?.Text ?? "";
            // Markup stands before the number. The equality works both ways: a price of 50 must
            // end in ">50", and a pack without a gem price must not end in ">0".
            Assert.Equal(pack.GemPrice > 0, gems.EndsWith($">{pack.GemPrice}", StringComparison.Ordinal));
        });
        game.Click(shop.BackButton);

        game.RunUntil(() => !table.PlayerBottom.StarView.Active);
        game.Click(table.PlayerBottom.GiftButton);
        var panel = game.Find<GiftPanelView>();
        game.WaitUntilGone<LoadingView>();
        // OfType passes over children of the lists that are not gift tiles.
        var gifts = panel.TabPanel.SelectMany(list => list.Content.Children.OfType<PurchaseItemView>()).ToList();
        Assert.Equal(GiftCatalogue.All.Select(gift => gift.ProductId).Order(), gifts.Select(tile => tile.VO.Id).Order());
        Assert.All(gifts, tile =>
        {
            var gift = GiftCatalogue.Find(tile.VO.Id)!;
            Assert.Equal((gift.Name.In(Language.Turkish), gift.Order), (tile.NameText.Text, tile.VO.Order));
            Assert.Equal(Images.Gift[gift.Id], tile.Icon.Sprite!.Name);
            Assert.Equal(gift.Gems > 0, tile.GemPriceText!.Text.EndsWith($">{gift.Gems}", StringComparison.Ordinal));
            Assert.Equal(gift.Chips > 0, tile.PriceText.Text != "");
            // The owned gift alone may offer its use; the same label on another tile fails too.
            Assert.Equal(gift == lasting, tile.TimeText?.Text == "Kullan");
        });
    }

    [Fact]
    public void The_vip_status_reads_on_the_client_as_the_server_holds_the_membership()
    {
        game.SignIn();
        var profiles = game.Get<IUserProfileService>();
        var answers = 0;
        game.Get<VIPStatusReceivedSignal>().AddListener(status => answers++);
        VIPStatusVO Ask()
        {
            // Remembers the count before asking, so the wait ends with a new answer and the status
            // of an earlier call is not read again.
            var asked = answers;
            profiles.RequestVIPStatus();
            game.RunUntil(() => answers > asked);
            return profiles.VIPStatus;
        }

        Assert.Equal((false, ""), (Ask().Status, Ask().Date));
        var end = game.Server.Time.GetUtcNow().AddDays(30);
        game.Server.MakeVip(game.AccountId, days: 30);
        var told = Ask();
        // The client holds the end as text, to the minute and in UTC; the invariant culture keeps
        // the separators the same on any machine.
        Assert.Equal((true, end.ToString("dd.MM.yyyy HH:mm 'UTC'", CultureInfo.InvariantCulture)), (told.Status, told.Date));
    }

    [Fact]
    public void A_new_level_reads_at_the_table_as_the_server_counts_it()
    {
        var table = game.JoinTable(game.Person("Derya").CreateTable(TableActions.FourSeats), seat: 2);
        game.Server.Update(game.AccountId, "level_points = 59");

        // One more game's point makes 60, where the fourth level begins.
        game.Server.Run((GameStatistics statistics) => statistics.RecordFinished(game.AccountId, hasWon: false, brokenPot: 0));
        game.RunUntil(() => table.LevelChangedView.Active);

        Assert.Equal(60, game.Server.Account(game.AccountId).LevelPoints);
        Assert.Equal("4", table.LevelText.Text);
    }

    /// <summary>
    /// Takes the value out of a promise that has already settled, when Then calls back at once. On
    /// an unsettled one it would return the default of T, so callers wait for IsSettled first.
    /// </summary>
    static T Settled<T>(Promise<T> promise)
    {
        T? value = default;
        promise.Then(settled => value = settled);
        return value!;
    }
}
