/*
 * Runs the message box: it shows the wait overlay, asks the server for the list and turns the
 * answer into rows. Deleting dims the row at once and then tells the server, without waiting for a
 * reply.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Lobby.Inbox;

public sealed class MessageBoxViewMediator : ScreenMediator<MessageBoxView>
{
    const float DeletedAlpha = 0.2f;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GetMessageSignal GetMessageSignal { get; init; }

    public override void OnRegister()
    {
        // The view is named as the asker, so closing the box before the answer comes also takes
        // the overlay away.
        ViewManagerService.ShowLoading(View);
        Listen(GetMessageSignal, SetMessages);
        OnClick(View.Overlay, OnBackButtonClicked);
        OnClick(View.BackButton, OnBackButtonClicked);
        RequestMessageList();
    }

    public void RequestMessageList() => GameServerService.ListMessages();

    public void SetMessages(KeyValueObject data)
    {
        // The same signal brings answers to other operations, such as the gift button's count.
        // Without this check they would be read as a list and would hide the overlay too early.
        if (!InboxRequests.IsList(data))
            return;

        foreach (var (index, entry) in data.GetObjects(InboxKeys.Lines).Index())
        {
            var row = View.MessageContainer.Content.Add(View.MessageItemTemplate());
            row.Id = entry.GetInt(InboxKeys.Id);
            row.MessageText.Text = entry.GetString(GameServerExtensionCommands.Message, "");
            // The variable row is declared inside the loop, so each handler keeps its own row.
            row.DeleteButton.Clicked += () => OnDeleteButtonClicked(row);
            row.Stripe(plain: index % 2 == 0);
        }

        View.MessageContainer.EmptyLabel.Text = _("Henüz hediyeniz yok. Arkadaşlarınızdan gelen hediyeler burada görünür.");
        ViewManagerService.HideLoading();
    }

    /// <summary>
    /// The row stays in its place, so the others don't move or change their stripes. With its
    /// button gone, the same message can't be deleted twice from here.
    /// </summary>
    public void OnDeleteButtonClicked(MessageBoxItemView row)
    {
        (row.DeleteButton.Active, row.Alpha) = (false, DeletedAlpha);
        GameServerService.DeleteMessage(row.Id);
    }

    public void OnBackButtonClicked() => Close();
}
