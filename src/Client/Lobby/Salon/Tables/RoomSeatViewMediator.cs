/*
 * Draws one seat of a listed table and lets the player take it. Registration draws once, and later
 * each SetSeat on the view raises OnSeatUpdated, which runs Redraw again. Redraw shows either the
 * occupant or the sit button, never both, while Sit reads the seat afresh from the view at the
 * click.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Lobby.Salon.Tables;

public sealed class RoomSeatViewMediator : ScreenMediator<RoomSeatView>, ILazyUIElement
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    /// <summary>
    /// Made on first use, so Redraw and OnLazyUIElement share one picture whichever of them runs
    /// first.
    /// </summary>
    LazyPicture Picture => field ??= new(View.ProfilePicture, ProfilePictureService);

    public override void OnRegister()
    {
        Listen(View.OnSeatUpdated, Redraw);
        OnClick(View.SitButton, Sit);
        Redraw();
    }

    public void OnLazyUIElement(bool visible, bool firstTime) => Picture.SetVisible(visible);

    void Redraw()
    {
        // The row may be registered before SetSeat has given it a seat; it then stays as it was
        // built.
        if (View.Seat is not { } seat)
            return;

        // A robot gives up its seat to whoever wants it.
        var occupant = seat.IsFree || UserHelper.IsRobotId(seat.UserId)
            ? null
            : GameServerService.Client.GetUserByName(seat.UserId) ?? seat.GetAsUser();
        (View.Occupant.Active, View.SitButton.Active) = (occupant is not null, occupant is null);
        View.NameText.Text = UserHelper.ScreenName(occupant) ?? "";
        Picture.Show(occupant);
    }

    void Sit()
    {
        // While the player is in a game the click is dropped without a notice.
        if (View.Seat is not { } seat || RoomService.CurrentGame is not null)
            return;

        ZRManager.nextReset();
        ViewManagerService.ShowLoading();
        RoomService.JoinGame(seat.Room, seat.Id);
    }
}
