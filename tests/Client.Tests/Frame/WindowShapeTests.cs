using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Tiers;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Engine.Injection;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Frame;

/// <summary>
/// The main screens, for a rich player with the longest name, in every common shape of window and at double density.
/// </summary>
public sealed class WindowShapeTests
{
    const string LongestName = "Abdurrahman_Karaoglu";

    /// <summary>4:3, 3:2, 16:9, 21:9, and 16:10 at twice the density.</summary>
    public static TheoryData<string, int, int> Shapes
    {
        get
        {
            var shapes = new TheoryData<string, int, int>();
            foreach (var language in TestGame.Languages)
            {
                foreach (var (width, height) in new[] { (1024, 768), (1440, 960), (1920, 1080), (2560, 1080), (2560, 1600) })
                    shapes.Add(language, width, height);
            }

            return shapes;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_main_screens_show_every_text_whole_and_on_screen(string language, int width, int height)
    {
        using var game = new TestGame(language, size: new(width, height));
        var account = game.Server.CreatePortalAccount(LongestName, "parola123");
        game.Server.SetChips(account.Id, 2_000_000_000);
        game.SignInChoice();
        Look<LoginView>(game, width, height);

        game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = account.ScreenName, Password = "parola123" });
        game.Find<HomeView>();
        var home = game.SignIn();
        Look<HomeView>(game, width, height);

        game.Click(home.BuyButton);
        var shop = game.Find<PurchaseView>();
        game.WaitUntilGone<LoadingView>();
        Look<PurchaseView>(game, width, height);
        game.Click(shop.BackButton);

        game.Click(home.UserInfoPanel);
        var profile = game.Find<ProfileView>();
        game.WaitUntilGone<LoadingView>();
        Look<ProfileView>(game, width, height);
        game.Click(profile.BackButton);

        game.EnterSalon();
        Look<RoomView>(game, width, height);
        game.CreateTable(TableActions.FourSeats);
        Look<IngameView>(game, width, height);
    }

    /// <summary>Saves the screen's picture, which fails on a text cut short, and fails on a text that is partly off screen.
    /// One wholly off screen is in a drawer that has slid away.</summary>
    static void Look<T>(TestGame game, int width, int height)
    {
        game.Find<T>();
        game.SavePicture($"Shape-{typeof(T).Name}-{width}x{height}");
        var screen = game.Stage.Root.ScreenRect.Inflate(1);
        Assert.Empty(
            from label in game.FindAll<Label>()
            where label.PlainText.Trim().Length > 0 && !IsClipped(label)
            let rect = label.ScreenRect
            where screen.Overlaps(rect) && (!screen.Contains(rect.Min) || !screen.Contains(rect.Max))
            select $"{label.PlainText} of {label.Closest<View>()} at {rect}");
    }

    /// <summary>Inside a list, a carousel or a frame that cuts what sticks out, where texts may be scrolled away.</summary>
    static bool IsClipped(Node node) =>
        node.Parent is { } parent
        && (parent.ClipsChildren || parent is ScrollView or ScrollRectHorizontalSnap or LobbyContainerView || IsClipped(parent));
}
