/*
 * Turns requests from the rest of the client into calls on the view manager. Each command creates
 * one view and, where needed, hands it the injected values; the one for a lost connection destroys
 * all views instead.
 */
using Zelvendo.Client.Kavro.Details;
using Zelvendo.Client.Kavro.Dialogs;

namespace Zelvendo.Client.Kavro;

/// <summary>Opens or closes screens of the card game at the word of the rest of the client.</summary>
abstract class ScreenCommand : Command
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
}

sealed class InitGameCommand : ScreenCommand
{
    public override void Execute() => ViewManagerService.Create<IngameView>();
}

sealed class RequestCreateGameCommand : ScreenCommand
{
    [Inject] public required string RoomName { get; init; }

    /// <summary>
    /// If Create returns null, the conditional assignment is skipped and nothing happens.
    /// </summary>
    public override void Execute() => ViewManagerService.Create<CreateGameView>()?.RoomName = RoomName;
}

sealed class ShowGameSettingsCommand : ScreenCommand
{
    public override void Execute() => ViewManagerService.Create<GameSettingsView>();
}

sealed class PutGameFinishedDetailsCommand : ScreenCommand
{
    [Inject] public required Node? Container { get; init; }
    [Inject] public required KeyValueObject? Data { get; init; }

    /// <summary>
    /// Both values are assigned after Create has returned, so code that runs inside Create cannot
    /// see them yet.
    /// </summary>
    public override void Execute() =>
        ViewManagerService.Create<GameFinishedDetailsView>()?.Set(view => (view.Container, view.Data) = (Container, Data));
}

sealed class PutInviteRequestDetailsCommand : ScreenCommand
{
    [Inject] public required Node? Container { get; init; }
    [Inject] public required Room? Room { get; init; }

    /// <summary>
    /// A null container or room is passed on as it is.
    /// </summary>
    public override void Execute() =>
        ViewManagerService.Create<InviteRequestDetailsView>()?.Set(view => (view.Container, view.Room) = (Container, Room));
}

sealed class GameServerConnectionLostCommand : ScreenCommand
{
    public override void Execute() => ViewManagerService.DestroyAll();
}
