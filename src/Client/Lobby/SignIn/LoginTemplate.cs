/*
 * Lays out the login screen, with the picture on one side and the logo above the sign-in buttons
 * on the other. The places given here to the logo and the button container are where
 * LoginView.InitAnimation lets them come to rest.
 */
namespace Zelvendo.Client.Lobby.SignIn;

static class LoginTemplate
{
    /// <summary>
    /// The glow is placed at -300 and the column at 300, so their centres lie 600 apart.
    /// </summary>
    const float ColumnWidth = 400, ColumnOffset = 300;

    [Template("Views/LoginView")]
    public static LoginView Build() => new LoginView
    {
        Logo = Art.Picture("Common/logo", width: 460).At(0, 190),
        ButtonContainer = Layout.Column(gap: 16).Width(ColumnWidth).At(0, -110),
        GuestLoginButton = Buttons.Green(_("Misafir Giriş"), "play").Large().Width(ColumnWidth),
        ZelvendoLoginButton = Buttons.Gold(_("Zelvendo Giriş"), "key").Height(64),
        FacebookLoginButton = Buttons.Steel(_("Facebook Giriş"), "friends").Height(64),
    }.Fill().Compose(view =>
    [
        Art.Picture("Common/glow", 960, 960).Tinted(Palette.Gold.WithAlpha(0.2f)).At(-ColumnOffset, 0),
        Art.Picture("Entry/hero", width: 620).At(-ColumnOffset + 10, 0),
        new Node().Sized(ColumnWidth, 800).At(ColumnOffset, 0).With(
            view.Logo,
            view.ButtonContainer.With(
                view.GuestLoginButton,
                Layout.Row(gap: 16, new(0, 8)).With(Rule(), Labels.Note(_("ya da hesabınızla"), 18).Light(), Rule()),
                view.ZelvendoLoginButton,
                view.FacebookLoginButton)),
    ]);

    /// <summary>
    /// Both rules grow alike, which keeps the note between them centred.
    /// </summary>
    static Box Rule() => new Box { Color = Palette.Mist.WithAlpha(0.3f) }.Height(2).Grow();
}
