/*
 * Checks a requested table before asking the room service to create it. The stake must lie in the
 * tier's range and the user must hold enough chips; the first check that fails shows its alert and
 * ends the command. Otherwise the loading view appears, the game is requested and the dialog is
 * closed.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Session.Navigation;

/// <summary>
/// Opens a table whose stake suits the tier and the user's chips. After a refusal the create-table dialog stays open.
/// </summary>
public sealed class CreateGameCommand : Command
{
    /// <summary>
    /// Chips the user must hold for each chip of stake: a stake of 1000 needs 1500, and exactly
    /// 1500 is enough.
    /// </summary>
    const float ChipsNeededPerStake = 1.5f;

    [Inject] public required string RoomName { get; init; }
    [Inject] public required KeyValueObject Settings { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required DestroyCreateGameSignal DestroyCreateGame { get; init; }

    public override void Execute()
    {
        // With an unknown room name no game is created, but the dialog still closes.
        if (RoomService.GetRoom(RoomName) is { } tier)
        {
            var stake = new GameRoomSettingsHelper(Settings).Points;
            // The range comes first and || stops at a failure, so at most one alert appears.
            // Returning here skips the dispatch below, which keeps the dialog open for another
            // try.
            if (!CheckRange(tier, stake) || !CheckChips(stake))
                return;

            ViewManagerService.ShowLoading();
            RoomService.CreateGame(tier, Settings);
        }

        DestroyCreateGame.Dispatch();
    }

    bool CheckRange(RoomVO tier, int stake)
    {
        // A tier without stakes accepts any stake. Both bounds are inclusive: with 100 to 500, a
        // stake of 500 passes and 501 is refused.
        if (!tier.TryGetStakes(out var lowest, out var highest) || (stake >= lowest && stake <= highest))
            return true;

        ShowAlert.Dispatch(new(
            _(
                "Bu oda da en az {0} en çok {1} VQ'lik oyun kurabilirsiniz.",
                lowest.ToCasual(full: true), highest.ToCasual(full: true)),
            AlertButtonVO.Red(_("TAMAM"))));
        return false;
    }

    bool CheckChips(int stake)
    {
        if (UserHelper.Points(GameServerService.Me) >= stake * ChipsNeededPerStake)
            return true;

        ViewManagerService.HideLoading();
        // The green button opens the user's own shop on the chip tab; the command itself has ended
        // by then and does not retry.
        ShowAlert.Dispatch(new(
            _("Puanınız masa açmak için yeterli değil!\nVQ satın alabilirsiniz."),
            AlertButtonVO.Red(_("KAPAT")),
            AlertButtonVO.Green(_("SATIN AL"), () => ViewManagerService.OpenOwnShop(ZRManager.ZelvendoPurchaseTab.Chip))));
        return false;
    }
}
