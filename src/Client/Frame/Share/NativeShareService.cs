using Zelvendo.Client.App;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.Share;

/// <summary>Offers a text, a link and a picture for the player to pass on.</summary>
public interface IShareService
{
    void Share(string text, string imagePath, string url, string subject);

    /// <summary>Saves the picture as "screenshot.png" in the data folder, and shares that.</summary>
    void Share(string text, Snapshot image, string url, string subject);
}

/// <summary>A desktop has no share sheet, so the game's own share dialog shows what there is to pass on.</summary>
public sealed class NativeShareService : IShareService
{
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public void Share(string text, string imagePath, string url, string subject) =>
        ViewManagerService.Create<ShareView>()?.Offer(_("Paylaş"), subject, text, url, imagePath);

    public void Share(string text, Snapshot image, string url, string subject)
    {
        var path = Path.Combine(Settings.DataFolder, "screenshot.png");
        File.WriteAllBytes(path, image.ToPng());
        Share(text, path, url, subject);
    }
}
