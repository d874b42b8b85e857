using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Web.TopBar;

/// <summary>The radio button of the top bar. It plays no stream of its own: the radio of the salon and the table does.</summary>
public sealed class WebGLRadioView : View
{
    /// <summary>The panel that the button opens.</summary>
    public required Node Controller { get; init; }

    public required Button Button { get; init; }
    public required Slider Slider { get; init; }
    public required UISwitcher Switcher { get; init; }
}

public sealed class WebGLRadioViewMediator : Mediator<WebGLRadioView>
{
    [Inject] public required Bootstrap Bootstrap { get; init; }

    public override void OnRegister()
    {
        View.Button.Clicked += OnButtonClicked;
        View.Switcher.Checked = true;
    }

    /// <summary>The overlay outlives the bar, and would go on swallowing every click.</summary>
    public override void OnRemove() => ShowController(false);

    void OnButtonClicked() => ShowController(!View.Controller.Active);

    void OnOverlayClick() => OnButtonClicked();

    void ShowController(bool shown)
    {
        View.Controller.Active = Bootstrap.Overlay.Active = shown;
        Bootstrap.Overlay.Clicked -= OnOverlayClick;
        if (shown)
            Bootstrap.Overlay.Clicked += OnOverlayClick;
    }
}
