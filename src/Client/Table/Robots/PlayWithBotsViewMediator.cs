using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Robots;

public sealed class PlayWithBotsViewMediator : ScreenMediator<PlayWithBotsView>
{
    const float Dim = 0.2f, StepSeconds = 0.3f;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }

    public override void OnRegister()
    {
        OnClick(View.CloseButton, () => ViewManagerService.Create<InviteView>());
        OnClick(View.StartButton, OnStartButtonClicked);
        Animate();
    }

    /// <summary>The dots light up one by one, dim one by one, and then do the same backwards.</summary>
    void Animate()
    {
        var steps = 2 * View.Blips.Length;
        ShowBlips(0);
        Tween.Value(0, steps, steps * StepSeconds, ShowBlips).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true).OwnedBy(View);
    }

    void ShowBlips(float step)
    {
        var count = View.Blips.Length;
        for (var i = 0; i < count; i++)
            View.Blips[i].Alpha = float.Lerp(Dim, 1, Math.Clamp(step - i, 0, 1) - Math.Clamp(step - count - i, 0, 1));
    }

    void OnStartButtonClicked()
    {
        Close();
        if (RoomService.CurrentGame is { } table && !IngameModel.AmISpectator && IngameModel.AmIOwner)
            GameServerService.SendExtension(GameServerExtensionCommands.StartWithBots, room: table);
    }
}
