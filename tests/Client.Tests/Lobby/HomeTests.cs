using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Splash;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class HomeTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_new_guest_arrives_at_a_home_screen_with_eight_tiers(string language)
    {
        using var game = new TestGame(language);
        Assert.True(game.Shows<SplashView>());
        game.SignInChoice();
        game.SavePicture(nameof(LoginView));

        var home = game.SignIn();

        Assert.Equal(("20.000", "25"), (home.PointsText.Text, home.GemsText.Text));
        Assert.Equal(8, home.LobbyContainer.Children.Count);
        Assert.True(home.SignupButton.IsShown);
        Assert.False(home.AdminVendoButton.IsShown);
        game.SavePicture(nameof(HomeView));
    }
}
