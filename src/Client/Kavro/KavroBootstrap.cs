using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Kavro;

/// <summary>The root object of the card game: its own canvas, and a context that is a child of the application's.</summary>
public sealed class KavroBootstrap : ContextView
{
    KavroBootstrap() => Add(Canvas);

    public Canvas Canvas { get; } = new CanvasRatioManager();

    public Func<KavroWebGLContainerView> WebGLContainerTemplate { get; } = () => new();

    /// <summary>Puts the card game on the stage. The application context must exist by now.</summary>
    public static KavroBootstrap Launch(Stage stage)
    {
        var bootstrap = stage.Root.Add(new KavroBootstrap());
        new KavroContext(bootstrap, ContextStartup.Manual).Start();
        return bootstrap;
    }
}
