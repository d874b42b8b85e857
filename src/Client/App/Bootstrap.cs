using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Contexts;
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Web;
using Zelvendo.Client.Web.Container;
using Zelvendo.Engine.Input;

namespace Zelvendo.Client.App;

/// <summary>The start-up object: the root of the application's scene, and the owner of its context.</summary>
public sealed class Bootstrap : ContextView, IUpdatable
{
    Bootstrap(BootstrapSettings settings, Device device)
    {
        (Settings, Device) = (settings, device);
        Add(gameCanvas.With(BackgroundImage.Fill(-1), ShadowImage.Dock(Anchor.Bottom, 220), Overlay.Fill().Hidden()));
    }

    /// <summary>Raised once when the program ends, while the scene still stands.</summary>
    public event Action? OnApplicationQuited;

    public BootstrapSettings Settings { get; }

    public Device Device { get; }

    public Canvas gameCanvas { get; } = new CanvasRatioManager();

    public Image BackgroundImage { get; } =
        new(SpriteHelper.ToSprite("Common/background")) { Fit = ImageFit.Cover, IsOpaque = true };

    /// <summary>Darkens the foot of the ground on the screens that have a bar there.</summary>
    public Box ShadowImage { get; } = new() { Color = Palette.Scrim.WithAlpha(0), BottomColor = Palette.Scrim.WithAlpha(0.4f) };

    /// <summary>An invisible button over the whole screen, which a pop-over shows to hear of a click beside it.</summary>
    public Button Overlay { get; } = new() { SortingOrder = Layer.SidePanel };

    public Func<WebGLContainerView> WebGLContainerTemplate { get; } = Web.Container.WebGLContainerTemplate.Build;

    [Inject] public BackSignal BackSignal { get; init; } = null!;

    /// <summary>Puts the client on the stage. When this returns its contexts have started and the first screen exists.</summary>
    public static Bootstrap Launch(Stage stage, BootstrapSettings settings, Device device)
    {
        LibraryManager.loadAssets();
        ZRManager.RestoreDefaults();
        ZRManager.DefaultLanguage = settings.LANGUAGE switch
        {
            ZelvendoLanguage.Turkish => SystemLanguage.Turkish,
            ZelvendoLanguage.English => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };

        var bootstrap = stage.Root.Add(new Bootstrap(settings, device));
        stage.Quitting += () => bootstrap.OnApplicationQuited?.Invoke();
        new Context(bootstrap, ContextStartup.Manual).Start();
        var cardGame = KavroBootstrap.Launch(stage);
        if (settings.Layout == WindowLayout.Wide)
            bootstrap.Widen(cardGame);
        return bootstrap;
    }

    public void Update()
    {
        if (Stage.Current.Input.IsKeyDown(Key.Escape))
            BackSignal.Dispatch();
    }

    /// <summary>Puts the frame of the wide layout around both canvases.</summary>
    void Widen(KavroBootstrap cardGame)
    {
        var gameArea = Add(WebGLContainerTemplate()).ViewContainer;
        cardGame.Add(cardGame.WebGLContainerTemplate()).ViewContainer.Add(cardGame.Canvas);
        gameArea.Hold(gameCanvas);
        gameArea.Hold(cardGame.Canvas);
        BackgroundImage.Active = false;
    }
}
