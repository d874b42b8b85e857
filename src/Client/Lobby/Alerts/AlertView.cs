namespace Zelvendo.Client.Lobby.Alerts;

/// <summary>The one message dialog: a text and any number of buttons.</summary>
public sealed class AlertView : View
{
    public AlertVO? VO { get; set; }

    public required Label Text { get; init; }
    public required Node ButtonContainer { get; init; }
    public required Func<Button> RedButtonTemplate { get; init; }
    public required Func<Button> GreenButtonTemplate { get; init; }

    public void Animate(bool show, Action? callback = null) => this.Fade(show, callback);
}
