/*
 * Builds the modal alert with an unfilled text and an empty button row. The view gets two button
 * factories instead of buttons, and the mediator calls one for each button of the alert.
 */
namespace Zelvendo.Client.Lobby.Alerts;

static class AlertTemplate
{
    /// <summary>
    /// A lower bound for the width only; the zero asks for no least height.
    /// </summary>
    static readonly Vector2 SmallestButton = new(170, 0);

    [Template("Views/AlertView")]
    public static AlertView Build() => new AlertView
    {
        Text = Labels.Caption(size: 22).WithTags().Wrapped().Centered()
            .Set(text => (text.MinSize, text.MaxSize) = (new(0, 80), new(560, 500))),
        ButtonContainer = Dialog.Actions(),
        RedButtonTemplate = () => Buttons.Red().Set(button => button.MinSize = SmallestButton),
        GreenButtonTemplate = () => Buttons.Green().Set(button => button.MinSize = SmallestButton),
    }.Modal(view =>
    [
        Dialog.Sheet(width: 624, Labels.Title("Kavro"), close: null, view.Text, view.ButtonContainer),
    ]);
}
