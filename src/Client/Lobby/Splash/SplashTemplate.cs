/*
 * Builds the splash screen from a glow, the logo, a spinner and, below it, a status line that
 * stays hidden until it is made active.
 */
namespace Zelvendo.Client.Lobby.Splash;

static class SplashTemplate
{
    [Template("Views/SplashView")]
    public static SplashView Build() => new SplashView
    {
        Logo = Art.Picture("Common/logo", width: 640),
        Status = Labels.Caption(size: 20).Light().Centered().Hidden(),
    }.Fill().Compose(view =>
    [
        Art.Picture("Common/glow", 900, 900).Tinted(Palette.Gold.WithAlpha(0.22f)),
        view.Logo,
        Art.Spinner(48).At(Anchor.Bottom, 0, 96),
        view.Status.At(Anchor.Bottom, 0, 44),
    ]);
}
