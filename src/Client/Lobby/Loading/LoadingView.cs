namespace Zelvendo.Client.Lobby.Loading;

/// <summary>The wait overlay. There is no counting: one hide undoes any number of shows.</summary>
public sealed class LoadingView : View
{
    public required Label Text { get; init; }

    /// <summary>The screen whose answer it waits for, if any.</summary>
    public View? Asker { get; set; }
}

public sealed class LoadingViewMediator : Mediator<LoadingView>
{
    public override void OnRegister() => View.Text.Text = _("Lütfen Bekleyiniz...");
}

public static class WaitOverlay
{
    /// <summary>Name the <paramref name="asker"/> when only that screen would hide the overlay: it may close first.</summary>
    public static void ShowLoading(this IViewManagerService views, View? asker = null)
    {
        if (views.Get<LoadingView>(createIfNotExists: true) is not { } overlay)
            return;

        overlay.Asker = asker;
        asker?.Destroyed += () =>
        {
            if (overlay.Asker == asker)
                views.HideLoading();
        };
    }

    public static void HideLoading(this IViewManagerService views) => views.Destroy<LoadingView>();
}
