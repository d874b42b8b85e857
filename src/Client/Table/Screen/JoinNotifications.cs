/*
 * Adds an item to the strip for each person who enters this table's room, leaving robots out. The
 * item stays hidden until its picture has loaded or failed, and Show then starts its stay. Each
 * item carries its own tweens and destroys itself, so several can stand side by side without a
 * shared list or timer.
 */
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;

namespace Zelvendo.Client.Table.Screen;

/// <summary>The picture of somebody who has just come to the table.</summary>
public sealed class NotificationUserItemView : Node
{
    public required Button Button { get; init; }
    public required Avatar ProfilePicture { get; init; }
}

/// <summary>Shows each person who comes to the table in a strip, for a few seconds.</summary>
sealed class JoinNotifications : TableCollaborator
{
    const float StaySeconds = 5, ShrinkSeconds = 0.2f;

    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }

    protected override void OnRegister() => Mediator.Listen(GameServerUserEnterRoom, OnUserEnterRoom);

    static void Show(NotificationUserItemView item)
    {
        item.Active = true;
        // Two tweens run together after the stay: the button shrinks to nothing while MinSize
        // gives up its room in the row. The item is destroyed 5.2 seconds after it appeared.
        item.Button.ScaleTo(0, ShrinkSeconds).Delay(StaySeconds);
        item.Animate(() => item.MinSize, size => item.MinSize = size, Vector2.Zero, ShrinkSeconds)
            .Delay(StaySeconds).OnComplete(item.Destroy);
    }

    void OnUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        if (room.Id != Room.Id || UserHelper.IsRobot(user))
            return;

        var item = View.NotificationContainer.Add(View.NotificationUserItem().Hidden());
        Mediator.OnClick(item.Button, () => Mediator.ViewManagerService.Create<ProfileView>()?.SetUser(user, gift: false));

        var picture = ProfilePictureService.Load(user, thumb: true);
        item.ProfilePicture.ShowFigure(user);
        item.ProfilePicture.Show(picture);
        // Both outcomes show the item, so a failed picture does not hide the arrival, and the stay
        // is counted from here, not from the join.
        Mediator.Await(picture, sprite => Show(item), error => Show(item));
    }
}
