/*
 * Tests the home screen from signing in to asking for a table: amounts, buttons, tier cards and
 * the answers of a salon. Changes are made on the server or by signals, game time is run forward,
 * and the texts on screen are read. Several tests hang on timing, with runs chosen to end just
 * before or after a limit, so changing a duration can leave a test passing without testing
 * anything. Card finds a tier's card by name.
 */
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Tiers;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class HomeTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_new_guest_arrives_at_a_home_screen_with_eight_tiers(string language)
    {
        using var game = new TestGame(language);
        game.SignInChoice();
        game.SavePicture(nameof(LoginView));

        var home = game.SignIn();

        // The dot groups the thousands in whichever language the case runs.
        Assert.Equal(("20.000", "25"), (home.PointsText.Text, home.GemsText.Text));
        Assert.Equal(8, home.LobbyContainer.Children.Count);
        var tarnelo = Card(home, "tarnelo");
        Assert.Equal(("1.000 – 5.000", "1.500"), (tarnelo.BetRangeText.Text, tarnelo.MinEntryText.Text));
        Assert.True(home.SignupButton.IsShown);
        Assert.False(home.AdminVendoButton.IsShown);
        game.SavePicture(nameof(HomeView));
    }

    /// <summary>
    /// Privilege 3 shows the staff button and 2 does not. The sizes include a narrow and a wide
    /// screen, where the row at the top could collide.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 3)]
    [InlineData(1024, 768, 2)]
    [InlineData(1680, 720, 3)]
    public void A_rich_member_with_a_long_name_fits_and_only_staff_see_their_salon(int width, int height, int privilege)
    {
        using var game = new TestGame("en", size: new(width, height));
        var account = game.Server.CreatePortalAccount("Muhammed_Abdurrahman", "parola123");
        game.Server.SetChips(account.Id, 2_000_000_000);
        game.Server.GiveGems(account.Id, 125_000);
        game.Server.SetPrivilege(account.Id, privilege);
        game.SignInChoice();
        game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = account.ScreenName, Password = "parola123" });
        // Waits until the login has led to the home screen before SignIn is asked for it.
        game.Find<HomeView>();

        var home = game.SignIn();

        Assert.Equal(privilege > 2, home.AdminVendoButton.IsShown);
        // The amount must end to the left of the buttons, even with a large number of gems.
        Assert.True(home.GemsText.ScreenRect.Max.X < home.TopRightButtons.ScreenRect.Min.X);
        game.SavePicture($"{nameof(HomeView)}-{width}x{height}");
    }

    [Fact]
    public void Chips_count_from_what_is_shown_to_the_newest_amount()
    {
        using var game = new TestGame();
        var home = game.SignIn();
        // Takes out the grouping dots before parsing; the largest amount used, 2,000,000,000,
        // still fits an int.
        int Shown() => int.Parse(home.PointsText.Text.Replace(".", ""));

        game.Server.SetChips(game.AccountId, 2_000_000_000);
        game.Run(0.5f);
        var midway = Shown();
        Assert.InRange(midway, 20_001, 1_999_999_999);

        game.Server.SetChips(game.AccountId, 7);
        game.Run(0.2f);
        // Counting down must start from the number on screen. If midway was 1,000,000,000, the
        // value now lies between half of that and that; a count that first jumped to 2,000,000,000
        // would still be above it.
        Assert.InRange(Shown(), midway / 2, midway);
        game.Run(2);
        Assert.Equal(7, Shown());
    }

    [Fact]
    public void The_cards_are_refreshed_every_thirty_seconds_while_the_screen_is_shown()
    {
        using var game = new TestGame("en");
        var home = game.SignIn();
        var count = Card(home, "pindoru").UserCountText;
        game.Server.Guest("pindoru");
        game.Run(25);
        Assert.Equal("0 players", count.Text);
        // Brings the time to 31 seconds, just past the refresh that had not yet come at 25.
        game.Run(6);
        Assert.Equal("1 player", count.Text);

        game.Views.Disable(home);
        game.Server.Guest("pindoru");
        // Longer than one interval, so an unchanged text shows that a disabled screen does not
        // refresh.
        game.Run(35);
        Assert.Equal("1 player", count.Text);

        game.Views.Enable(home);
        // The limit of one second shows that enabling the screen refreshes it at once instead of
        // after another interval.
        game.RunUntil(() => count.Text == "2 players", limit: 1);
        // A refresh must update the cards in place and not add a second set.
        Assert.Equal(8, home.LobbyContainer.Children.Count);
    }

    [Fact]
    public void The_main_buttons_follow_a_change_of_language()
    {
        using var game = new TestGame();
        var home = game.SignIn();

        game.Get<ILocalizationService>().ChangeLanguage(SystemLanguage.English);
        // The service switches the language first; the signal then makes the buttons already on
        // screen take their new texts.
        game.Get<LanguageChangedSignal>().Dispatch(SystemLanguage.English);

        Assert.Equal("Play Now", home.PlayNowButton.Text);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("card")]
    [InlineData("create")]
    public void Quick_play_and_a_new_table_are_asked_for_by_the_tier_name(string control)
    {
        using var game = new TestGame();
        var home = game.SignIn();
        List<string> asked = [];
        game.Get<PlayNowSignal>().AddListener(tier => asked.Add($"play {tier}"));
        game.Get<RequestCreateGameSignal>().AddListener(tier => asked.Add($"create {tier}"));

        game.Click(control switch
        {
            "play" => home.PlayNowButton,
            "card" => Card(home, "seriSalon").Button,
            _ => Card(home, "tarnelo").CreateGameButton,
        });

        // Both listeners write to one list, so this also rules out a second request or one of the
        // other kind. Play Now asks for the tier in front, the same one as the card pressed.
        Assert.Equal([control == "create" ? "create tarnelo" : "play seriSalon"], asked);
    }

    [Fact]
    public void A_salon_that_refuses_says_why_once()
    {
        using var game = new TestGame();
        game.Click(Card(game.SignIn(), "zelvendo").Button);

        // Runs past the fifteen-second limit, so an answer that failed to stop the wait would
        // bring up a second alert.
        game.Run(16);

        Assert.False(game.Shows<LoadingView>());
        Assert.DoesNotContain("Bu salon doludur", Assert.Single(game.FindAll<AlertView>()).Text.Text);
    }

    [Fact]
    public void A_salon_that_does_not_answer_counts_as_full_after_fifteen_seconds()
    {
        using var game = new TestGame();
        var home = game.SignIn();
        // Makes the client deaf to the server, so the salon's answer never arrives and only the
        // time limit can end the wait.
        game.Get<IGameServerService>().Client.RemoveAllEventListeners();
        game.Click(Card(home, "tarnelo").Button);

        game.Run(14);
        Assert.True(game.Shows<LoadingView>());

        // After 14 seconds of waiting, two more are allowed, which places the alert around the
        // fifteenth.
        Assert.Contains("Bu salon doludur", game.Find<AlertView>(limit: 2).Text.Text);
        Assert.False(game.Shows<LoadingView>());
    }

    /// <summary>
    /// Single fails when the tier has no card or more than one.
    /// </summary>
    static LobbyItemView Card(HomeView home, string tier) =>
        home.LobbyContainer.Children.Cast<LobbyItemView>().Single(card => card.VO!.Name == tier);
}
