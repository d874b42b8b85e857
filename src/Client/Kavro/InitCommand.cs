using Zelvendo.Client.Kavro.Overlays;

namespace Zelvendo.Client.Kavro;

/// <summary>Runs once, when the card game's context has started.</summary>
sealed class InitCommand : Command
{
    [Inject] public required KavroBootstrap Bootstrap { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        ViewManagerService.BasePath = Config.ViewFolder;
        ViewManagerService.SetRoot(Bootstrap.Canvas);

        // Over the cards and under the application's dialogs.
        ViewManagerService.AlwaysOnTopLayer = Layer.RoundOverlay;
        ViewManagerService.Lock<WaitingView>();
        ViewManagerService.SetAlwaysOnTop<WaitingView>(true);
    }
}
