using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Screen;

namespace Zelvendo.Client.Web.Twins;

public sealed class WebGLIngameViewMediator : IngameViewMediator
{
    /// <summary>The corner that the hidden buttons leave free.</summary>
    static readonly Vector2 RadioPlace = new(-24, 0);

    [Inject] public required OpenIngameChatPanelSignal OpenIngameChatPanel { get; init; }
    [Inject] public required CloseIngameChatPanelSignal CloseIngameChatPanel { get; init; }

    public new WebGLIngameView View => (WebGLIngameView)base.View;

    public override void OnRegister()
    {
        // The table screen parks the salon's users beyond its edge; here they are shown and hidden where they stand.
        var usersPlace = View.RoomUserListContainer.Position;
        base.OnRegister();
        View.RoomUserListContainer.Position = usersPlace;
        ViewManagerService.GetOnly<RadioView>()?.Container.Position = RadioPlace;

        foreach (var replaced in View.HideList)
            replaced.Active = false;
        Listen(OpenIngameChatPanel, () => View.RoomChatContainer.Active = View.RoomChat.Active = true);
        Listen(CloseIngameChatPanel, () => View.RoomChatContainer.Active = false);
    }
}
