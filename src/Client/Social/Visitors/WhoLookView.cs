/*
 * Asks the server for the visitors when the popup opens, and passes the parsed answer to the
 * mediator of the inner list, which owns the rows. The loading display spans the time between
 * request and answer.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Social.Visitors;

/// <summary>The popup in which a VIP member sees who has looked at the own profile.</summary>
public sealed class WhoLookView : View
{
    public required Button OverlayButton { get; init; }
    public required WhoLookUserListView WhoLookUserListView { get; init; }
}

public sealed class WhoLookViewMediator : ScreenMediator<WhoLookView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required WhoLookSignal WhoLook { get; init; }

    public override void OnRegister()
    {
        // Listening starts before the request is sent, so the answer cannot arrive unheard.
        Listen(WhoLook, OnWhoLookSignal);
        OnClick(View.OverlayButton, Close);
        OnClick(View.WhoLookUserListView.CloseButton, Close);
        ViewManagerService.ShowLoading(View);
        GameServerService.SendExtension(GameServerExtensionCommands.WhoLook);
    }

    void OnWhoLookSignal(KeyValueObject data)
    {
        if (View.WhoLookUserListView.Mediator is WhoLookUserListViewMediator list)
            list.UpdateUsers([.. data.GetObjects(VisitorKeys.List).Select(WhoLookUser.Parse)]);
        // Outside the condition, so that loading ends even when no list mediator took the answer.
        ViewManagerService.HideLoading();
    }
}
