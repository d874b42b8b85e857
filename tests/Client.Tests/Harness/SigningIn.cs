using System.Globalization;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>The way from the splash screen to the home screen, and who has arrived there.</summary>
public static class SigningIn
{
    extension(TestGame game)
    {
        public User Me => game.Get<IGameServerService>().Me ?? throw new InvalidOperationException("Nobody is signed in.");

        public int AccountId => int.Parse(game.Me.Name, CultureInfo.InvariantCulture);

        /// <summary>Also waits for the splash screen's own load, whose late answer would replace the settings.</summary>
        public ConfigVO LoadSettings()
        {
            var loader = game.Get<IConfigLoaderService>();
            var loading = loader.Load();
            game.RunUntil(() => loading.IsSettled && game.App.Device.Http.Pending == 0);
            return loader.Config!;
        }

        /// <summary>Signs in as a guest, or lets the remembered login happen, and waits for the home screen's cards.</summary>
        public HomeView SignIn()
        {
            game.RunUntil(() => game.Shows<LoginView>() || game.Shows<HomeView>());
            if (game.Shows<LoginView>() && !game.Get<ILoginService>().HasLoginInfo())
                game.Click(game.SignInChoice().GuestLoginButton);
            return game.Home();
        }

        /// <summary>Signs in through the social network as somebody of that name.</summary>
        public HomeView SignInSocially(string name)
        {
            game.Click(game.SignInChoice().FacebookLoginButton);
            game.AnswerSocialLogin(name);
            return game.Home();
        }

        public void AnswerSocialLogin(string name)
        {
            var dialog = game.Find<SocialLoginView>();
            game.Type(dialog.NameInput, name);
            game.Click(dialog.ContinueButton);
        }

        /// <summary>The sign-in screen, once its buttons have come to rest.</summary>
        public LoginView SignInChoice()
        {
            var choice = game.Find<LoginView>();
            game.RunUntil(() => !game.Stage.Tweens.Running.Any(tween => tween.Owner == choice.ButtonContainer));
            return choice;
        }

        /// <summary>The home screen, once its cards are arranged.</summary>
        public HomeView Home()
        {
            var home = game.Find<HomeView>();
            game.RunUntil(() => home.LobbyContainer.GetActive() is not null);
            return home;
        }
    }
}
