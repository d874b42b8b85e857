namespace Zelvendo.Client.Lobby.Loading;

/// <summary>The wait overlay. There is no counting: one hide undoes any number of shows.</summary>
public sealed class LoadingView : View
{
    public required Label Text { get; init; }
}

public sealed class LoadingViewMediator : Mediator<LoadingView>
{
    public override void OnRegister() => View.Text.Text = _("Lütfen Bekleyiniz...");
}

public static class WaitOverlay
{
    public static void ShowLoading(this IViewManagerService views) => views.Get<LoadingView>(createIfNotExists: true);

    public static void HideLoading(this IViewManagerService views) => views.Destroy<LoadingView>();
}
