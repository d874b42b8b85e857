/*
 * Holds the gift button and the mediator that decides when it shows. On registering, the mediator
 * hides the button, listens for message answers and asks the server for the counts. A click opens
 * the message box.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Lobby.Inbox;

/// <summary>The way to the message box: shown while the box holds anything, with the number of unread messages.</summary>
public sealed class GiftButtonView : View
{
    public required Button Button { get; init; }
    public required Label Text { get; init; }
}

public sealed class GiftButtonViewMediator : ScreenMediator<GiftButtonView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GetMessageSignal GetMessage { get; init; }

    public override void OnRegister()
    {
        View.Active = false;
        Listen(GetMessage, OnGetMessage);
        OnClick(View.Button, () => ViewManagerService.Create<MessageBoxView>());
        GameServerService.CountMessages();
    }

    void OnGetMessage(KeyValueObject answer)
    {
        var unread = answer.GetString(InboxKeys.Unread);
        View.Text.Text = unread ?? "";
        // The counts are compared as text. With "0" unread and "3" kept the button stays, and its
        // badge reads 0; it goes only when both are "0". A null differs from "0" and so counts as
        // something to show.
        View.Active = unread != "0" || answer.GetString(InboxKeys.Kept) != "0";
    }
}
