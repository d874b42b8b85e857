/*
 * Watches rewarded videos through the popup that Open brings up from the home screen. A video is
 * started with a button and then skipped or watched through the steps of EconomySteps; the tests
 * compare the balance, the countdown and the buttons afterwards. Shortened server settings bring
 * the end of a series within reach, and a row written behind the client's back makes the server
 * refuse a claim.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Social.Videos;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using static Zelvendo.Client.Tests.Economy.EconomySteps;

namespace Zelvendo.Client.Tests.Economy;

public sealed class RewardedVideoTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_skipped_video_pays_nothing_and_a_watched_one_pays_and_starts_a_countdown(string language)
    {
        using var game = new TestGame(language);
        var view = Open(game);
        game.SavePicture(nameof(RewardedVideoView));

        game.ClickWhenReady(view.VQWatchButton);
        game.SkipAdvert();
        game.ClickWhenReady(view.VQWatchButton);
        // Checked once the button could be pressed again, when the skipped video has been dealt
        // with.
        Assert.Equal(StartingChips, game.Chips);
        game.WatchAdvert();

        game.RunUntil(() => view.AdAgainText.Active && !game.Shows<LoadingView>());
        game.SavePicture("RewardedVideoView-flight", settleSeconds: 0.4f);
        Assert.Equal((StartingChips + 2500, false), (game.Chips, view.GemWatchButton.IsShown));
        game.RunUntil(() => game.Reads("00:00:20"));
        // The limit of 1.5 seconds makes sure that the countdown moves at the pace of a second.
        game.RunUntil(() => game.Reads("00:00:19"), limit: 1.5f);
        game.ClickWhenReady(view.VQWatchButton);
        game.WatchAdvert();
        // The second reward brings the chips to 25,000, and its countdown is longer: 25 seconds
        // against 20 after the first.
        game.RunUntil(() => game.Chips == StartingChips + 5000 && game.Reads("00:00:25"));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_last_video_of_a_series_pays_gems_and_the_offer_returns_after_its_wait(string language)
    {
        // Two videos complete a series here, and the wait of five minutes is short enough to be
        // passed within the test.
        using var server = new TestServer(new EconomySettings { VideosPerSeries = 2, GemCooldown = TimeSpan.FromMinutes(5) });
        using var game = new TestGame(language, server);
        var view = Open(game);

        game.ClickWhenReady(view.GemWatchButton);
        game.WatchAdvert();
        game.ClickWhenReady(view.GemWatchButton);
        // One of the two videos is done: no gems yet, and one left to watch.
        Assert.Equal((StartingGems, _("{0} Reklam İzle", 1)), (game.Gems, view.GemLeftText.Text));
        game.WatchAdvert();
        game.RunUntil(() => game.Reads("00:04:55"));

        game.SavePicture("RewardedVideoView-waiting");
        // The series pays 15 gems, 25 + 15 = 40, and no chips.
        Assert.Equal((StartingChips, StartingGems + 15), (game.Chips, game.Gems));
        game.RunUntil(() => view.VQWatchButton is { IsShown: true, Interactable: true });
        game.SavePicture("RewardedVideoView-gems-waiting");
        Assert.False(view.GemWatchButton.IsShown);
        // Skips four of the five minutes; the remainder passes in steps until the offer is back.
        game.Skip(TimeSpan.FromMinutes(4));
        game.RunUntil(() => view.GemWatchButton is { IsShown: true, Interactable: true });
        Assert.Equal(_("{0} Reklam İzle", 2), view.GemLeftText.Text);
        game.Click(view.CloseButton);
        game.WaitUntilGone<RewardedVideoView>();
    }

    [Fact]
    public void A_refused_claim_is_explained_and_leaves_the_popup_usable()
    {
        using var game = new TestGame("en");
        var view = Open(game);
        game.ClickWhenReady(view.VQWatchButton);
        // Written after the video was started but before it ends, so the client still expects a
        // reward that the server then refuses.
        game.Server.Run((Database database) => database.Execute(
            "INSERT INTO video_rewards VALUES (@AccountId, @now, 1, 0, NULL)",
            new { game.AccountId, now = game.Server.Time.GetUtcNow() }));
        game.WatchAdvert();

        Assert.Equal("This reward cannot be claimed right now.", game.CloseAlert());
        Assert.Equal(StartingChips, game.Chips);
        game.RunUntil(() => view.VQWatchButton is { IsShown: true, Interactable: true });
    }

    [Fact]
    public void Without_adverts_the_home_button_stays_idle()
    {
        using var server = new TestServer(new AccountSettings { AdvertProvider = "" });
        using var game = new TestGame(server: server);
        var button = game.SignIn().RewardedVideoButton;

        // Gives the button time to wake up, since a check straight after the login could pass too
        // early.
        game.Run(3);

        Assert.Equal((false, false), (button.Button.Interactable, button.LabelContainer.Active));
    }

    /// <summary>
    /// Signs in as well, so it is called once, on a game that has not yet signed in.
    /// </summary>
    static RewardedVideoView Open(TestGame game)
    {
        game.ClickWhenReady(game.SignIn().RewardedVideoButton.Button);
        return game.Find<RewardedVideoView>();
    }
}
