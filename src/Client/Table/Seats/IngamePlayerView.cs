using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Seats;

/// <summary>One seat of the table, centred on its picture. The table screen says who sits there.</summary>
public sealed class IngamePlayerView : View
{
    /// <summary>What a press on a free seat does.</summary>
    public enum ButtonAction
    {
        None,
        Invite,
        Play,
    }

    /// <summary>Makes the seat redraw. A new value of any of its properties dispatches it.</summary>
    public Signal OnChangedSignal { get; } = new();

    public IngamePlayerPosition SeatPosition { get; init; } = IngamePlayerPosition.Top;

    /// <summary>The seat's number, from 1.</summary>
    public int Slot { get; set; }

    public ButtonAction Action { get; set => Assign(ref field, value); }

    public User? User { get; set => Assign(ref field, value); }

    /// <summary>Whether it is this seat's turn.</summary>
    public bool HasTurn { get; set => Assign(ref field, value); }

    public bool IsBot { get; set => Assign(ref field, value); }

    public required Button Button { get; init; }
    public required Avatar ProfilePicture { get; init; }
    public required Node FreePicture { get; init; }
    public required Box UserInfoContainer { get; init; }
    public required Label UsernameText { get; init; }
    public required Label ChipsText { get; init; }
    public required Node EmptyContainer { get; init; }
    public required Node InviteContainer { get; init; }
    public required Node PlayContainer { get; init; }
    public required PlatformView PlatformView { get; init; }
    public required Node ChatClosedContainer { get; init; }
    public required Node ChatClosed { get; init; }
    public required ChatBubble ChatBubble { get; init; }
    public required Node TimerContainer { get; init; }
    public required Image Timer { get; init; }
    public required Node GiftContainer { get; init; }
    public required Button GiftButton { get; init; }
    public required Image GiftImage { get; init; }
    public required StarView StarView { get; init; }

    /// <summary>
    /// The name plates of odd and even seats, which tell the two sides apart, and of the seat whose turn it is.
    /// </summary>
    public required Finish BackgroundDefault { get; init; }
    public required Finish BackgroundDefault2 { get; init; }
    public required Finish BackgroundActive { get; init; }

    /// <summary>Shows a gift on the gift button; an unknown id shows "no gift".</summary>
    public void SetGift(int imageId) => GiftImage.Sprite = Images.getGift(
        imageId >= 0 && imageId < Images.Gift.Count ? imageId : UserHelper.DefaultGiftId);

    void Assign<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            OnChangedSignal.Dispatch();
    }
}
