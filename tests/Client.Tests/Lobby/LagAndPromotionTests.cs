/*
 * Checks two things that the lobby shows unasked: the lag display and the campaign dialog. The lag
 * test feeds readings straight into the ping signal and reads the view after each. The campaign
 * tests configure a TestServer first, since the offer depends on its settings, then answer the
 * dialog and restart the game to see whether it returns.
 */
using Zelvendo.Client.Lobby.Lag;
using Zelvendo.Client.Lobby.Promotion;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Server.Promotions;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class LagAndPromotionTests
{
    const string StorePage = "https://store.example/fendra";

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_lag_shows_from_300_ms_on_until_the_next_good_reading(string language)
    {
        using var game = new TestGame(language);
        game.SignIn();
        var view = game.Find<LagView>();
        (int Lag, string Text, int Icon)[] readings =
            [(299, "", -1), (300, "300", 3), (499, "499", 2), (599, "599", 1), (600, "600", 0), (5000, "5000", 0)];

        // Icon is the index of the one image shown in Wireless, and -1 is what FindIndex gives
        // when none is. 299 shows nothing, 300 shows icon 3, and from 600 on the icon stays at 0.
        foreach (var (lag, text, icon) in readings)
        {
            game.Get<GameServerPingPongSignal>().Dispatch(lag, null!);
            Assert.Equal((text, icon), (view.Lag.Text, Array.FindIndex(view.Wireless, image => image.IsShown)));
        }

        // Taken without settling time, as the pill goes away by itself while the game runs on,
        // which the next step waits for.
        game.SavePicture(nameof(LagView), settleSeconds: 0);
        game.RunUntil(() => !view.Pill.IsShown, limit: 10);
    }

    [Theory]
    [InlineData("tr", "back", true)]
    [InlineData("en", "never", false)]
    [InlineData("tr", "accept", false)]
    public void A_campaign_is_offered_at_each_login_until_it_is_answered(string language, string answer, bool comesAgain)
    {
        using var server = new TestServer(new PromotionSettings { Campaign = "fendra" });
        using var game = new TestGame(language, server, configure: settings => settings.PromotionStoreURL = StorePage);
        game.SignIn();
        var dialog = game.Find<PromotionView>();
        game.SavePicture(nameof(PromotionView));

        if (answer == "never")
            game.Click(dialog.DontShowToggle);
        // Refusing for good takes two clicks, the toggle and then the back button; the toggle
        // alone doesn't close the dialog.
        game.Click(answer == "accept" ? dialog.AcceptButton : dialog.BackButton);
        game.Step();

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(answer == "accept" ? [new Uri(StorePage)] : [], game.Shell.Opened);
        game.Restart();
        game.Home();
        // Just the plain "back" brings the dialog again after a restart. "accept" has opened the
        // store page once and counts as an answer, like "never".
        Assert.Equal(comesAgain, game.Shows<PromotionView>());
    }

    [Fact]
    public void Nothing_is_promoted_without_a_campaign()
    {
        using var server = new TestServer();

        Assert.False(server.Guest().Has("$RP"));
    }
}
