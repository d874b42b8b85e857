/*
 * Builds the message box dialog with an empty list. MessageBoxViewMediator fills it when the
 * server's answer arrives, calling the Row factory through MessageItemTemplate for each message.
 */
namespace Zelvendo.Client.Lobby.Inbox;

static class MessageBoxTemplate
{
    [Template("Views/MessageBoxView")]
    public static MessageBoxView Build() => new MessageBoxView
    {
        Overlay = new Button().Fill(),
        BackButton = Buttons.Close(),
        MessageContainer = new ScrollList().Illustrated("Rewards/gift-box").Height(436),
        MessageItemTemplate = Row,
    }.Modal(Layer.Dialog, view =>
    [
        view.Overlay,
        Dialog.Sheet(width: 760, Labels.Title(_("HEDİYELER")), view.BackButton, view.MessageContainer),
    ]);

    /// <summary>
    /// Makes a new row at each call, because a node belongs to one message. The id, the text and
    /// the click handler are left for the mediator to set.
    /// </summary>
    static MessageBoxItemView Row() => new MessageBoxItemView
    {
        MessageText = Labels.Caption().WithTags().Wrapped().Height(64),
        DeleteButton = Buttons.Red(_("Sil"), "trash").Compact(),
    }.AsRow().Compose(row => [Art.Picture("Rewards/gift-box", 52, 52), row.MessageText.Grow(), row.DeleteButton]);
}
