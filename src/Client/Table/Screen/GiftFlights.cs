/*
 * Answers the signal of a sent gift by moving each receiver's own gift button, so no separate node
 * has to be made for the flight. Fly puts the button on the sender's seat and lets it glide back
 * to its place. Land restores the resting state, both after a flight and where none is wanted.
 */
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Seats;

namespace Zelvendo.Client.Table.Screen;

/// <summary>Flies a gift from its sender's seat to each receiver's, in a trail of sparkles.</summary>
sealed class GiftFlights : TableCollaborator
{
    const float FlightSeconds = 2;

    [Inject] public required SendGiftUserToUserSignal SendGiftUserToUser { get; init; }

    protected override void OnRegister() => Mediator.Listen(SendGiftUserToUser, OnSendGiftUserToUser);

    static void Fly(IngamePlayerView sender, IngamePlayerView receiver)
    {
        receiver.GiftButton.SortingOrder = Layer.GiftFlight;
        // The start is a screen position, while the tween ends at local zero, the button's resting
        // place; the start must be set before the tween begins.
        receiver.GiftButton.ScreenPosition = sender.UserInfoContainer.ScreenRect.Center;
        receiver.StarView.Active = true;
        receiver.GiftButton.MoveTo(Vector2.Zero, FlightSeconds).Eased(Ease.OutQuint).OnComplete(() => Land(receiver));
    }

    static void Land(IngamePlayerView receiver)
    {
        receiver.StarView.Active = false;
        (receiver.GiftButton.SortingOrder, receiver.GiftButton.Position) = (null, Vector2.Zero);
    }

    void OnSendGiftUserToUser(KeyValueObject data)
    {
        var (sender, giftId) = (Seat(data.GetInt(GiftKeys.SenderSeat)), data.GetInt(GiftKeys.Gift));
        sender?.OnChangedSignal.Dispatch();
        foreach (var receiver in (data.GetIntArray(GiftKeys.RecipientSeats) ?? []).Select(Seat).OfType<IngamePlayerView>())
        {
            // Stops a flight still under way, so that two tweens do not pull at one button.
            receiver.GiftButton.KillTweens();
            if (sender is null || giftId == UserHelper.DefaultGiftId)
                Land(receiver);
            else
                Fly(sender, receiver);
            receiver.SetGift(giftId);
        }
    }
}
