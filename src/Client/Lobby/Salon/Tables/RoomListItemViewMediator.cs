/*
 * Fills one row of the table list and handles its spectate and delete buttons. OnRegister draws
 * the row from View.Room, and each variables update for that table draws it again through Redraw.
 * Redraw also maps seat numbers to the sides of the picture, which depends on the table's size.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Lobby.Salon.Tables;

public sealed class RoomListItemViewMediator : ScreenMediator<RoomListItemView>
{
    /// <summary>
    /// Lies outside the seat numbers, which run from 1 to 4.
    /// </summary>
    const int SpectatorSlot = -1;
    const string ZoneName = LoginKeys.Zone;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }

    public override void OnRegister()
    {
        View.DeleteButton.Active = PrivilegeCapabilities.IsRoot(GameServerService.Me);
        // The room has to be set before registration; a row without one gets no handlers and is
        // not drawn.
        if (View.Room is not { } table)
            return;

        Listen(GameServerRoomVariablesUpdate, OnVariablesUpdate);
        View.SpectateButton.Clicked += () => Spectate(table);
        View.DeleteButton.Clicked += () => AskToDelete(table);
        Redraw(table);
    }

    static void Show(RoomSeatView place, GameRoomSeatHelper? seat)
    {
        place.SetSeat(seat);
        place.Active = seat is not null;
    }

    void OnVariablesUpdate(Room room, string[] changed, ClientEvent raised)
    {
        // Updates for other tables arrive on the same signal, so the ids are compared.
        if (room.Id == View.Room?.Id)
            Redraw(room);
    }

    void Redraw(Room table)
    {
        var settings = GameRoomHelper.Settings(table);
        View.NoText.Text = $"{GameRoomHelper.No(table)}";
        // Missing settings show as 0 points, and below as not in pairs.
        View.ChipsText.Text = (settings?.Points ?? 0).ToCasual(full: false);
        View.PotText.Text = GameRoomHelper.Canak(table).ToCasual(full: false);
        View.CooperativeText.Text = _(settings?.IsPairs == true ? "Eşli" : "Tekli");

        // With four players, seats 1 to 4 go top, right, bottom, left. With two, seat 2 moves to
        // the bottom to face seat 1, and the sides are hidden.
        var hasSides = table.MaxUsers > 2;
        Show(View.SeatTop, GameRoomHelper.Seat(table, 1));
        Show(View.SeatRight, hasSides ? GameRoomHelper.Seat(table, 2) : null);
        Show(View.SeatBottom, GameRoomHelper.Seat(table, hasSides ? 3 : 2));
        Show(View.SeatLeft, hasSides ? GameRoomHelper.Seat(table, 4) : null);
    }

    void Spectate(Room table)
    {
        // Until the last table has been left no request goes out, and nothing would lift the wait overlay.
        if (RoomService.CurrentGame is not null)
            return;

        ZRManager.nextReset();
        // Missing settings count as closed to spectators, since null is not true. Operators get in
        // regardless.
        if (GameRoomHelper.Settings(table)?.SpectatingOffered != true && !PrivilegeCapabilities.IsOP(GameServerService.Me))
        {
            ShowAlert.Dispatch(new(_("Bu masa izleyicilere kapalıdır."), AlertButtonVO.Red(_("TAMAM"))));
            return;
        }

        ViewManagerService.ShowLoading();
        RoomService.JoinGame(table, SpectatorSlot);
        Play(Sounds.Click);
    }

    /// <summary>
    /// Confirming only sends a request; the row goes when the server reports the room's removal to
    /// RoomViewMediator. The name is escaped for display, so that markup in it is shown as text,
    /// but is sent to the server unescaped, as it has to match the table.
    /// </summary>
    void AskToDelete(Room table) => ShowAlert.Dispatch(new(
        $"{RichText.Escape(table.Name)} isimli masayı silmek istediğinize emin misiniz?",
        AlertButtonVO.Green("EVET", () => GameServerService.SendExtension(
            GameServerExtensionCommands.RoomDeleteRequest, new() { [RoomKeys.Zone] = ZoneName, [RoomKeys.Table] = table.Name })),
        AlertButtonVO.Red("HAYIR")));
}
