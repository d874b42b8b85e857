/*
 * Builds the node tree of one seat, which the mediator later fills with content. Build first
 * creates the parts as properties of the view, where other code reaches them, and then nests the
 * same objects under the seat. Picture, plates and ring lie inside the seat's button; gift and
 * bubble lie beside it, so they do not swell with it. The direction of speech, derived from the
 * position, mirrors what sits off centre.
 */
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Seats;

static class IngamePlayerTemplate
{
    /// <summary>
    /// The picture leaves a margin of 10 inside the ring: (104 - 84) / 2.
    /// </summary>
    const float PictureSize = 84, RingSize = 104, PlateY = -40, GiftX = 74, GiftSize = 52;

    /// <summary>A seat speaks towards the side on which there is room, and keeps its gift on the other.</summary>
    public static IngamePlayerView Build(IngamePlayerPosition position)
    {
        var speaksRight = position is IngamePlayerPosition.Left or IngamePlayerPosition.Top;
        // For the left seat side is 1, which puts the platform mark at 38, the gift at -74 and the
        // bubble at 70. For the bottom seat the signs flip.
        var side = speaksRight ? 1 : -1;
        // Made ahead because two properties share it: GiftButton wraps it, and SetGift changes its
        // sprite through GiftImage.
        var gift = new Image().Sized(GiftSize);
        var seat = new IngamePlayerView
        {
            SeatPosition = position,
            Button = new(),
            ProfilePicture = new(PictureSize, Palette.Paper),
            FreePicture = Art.Picture("Table/seat-empty", PictureSize),
            UserInfoContainer = Plate(Finish.OddSide, height: 56, new ColumnLayout(-2, new(8, 0), Align.Center, Align.Center)),
            UsernameText = Labels.Caption(size: 19).Centered(),
            ChipsText = Labels.Strong(size: 17),
            EmptyContainer = Offer(Finish.OddSide with { Content = Palette.Mist }, "clock", _("Bekleniyor")),
            InviteContainer = Offer(Finish.Steel, "user-add", _("Davet Et")),
            PlayContainer = Offer(Finish.Green, "login", _("Otur")),
            PlatformView = new() { IconAndroid = "Table/device-green", IconIOS = "Table/device-silver" },
            ChatClosedContainer = new(),
            ChatClosed = Art.Picture("Table/chat-closed", 28),
            ChatBubble = new(speaksRight),
            TimerContainer = Ring().Tinted(Color.Black.WithAlpha(0.45f)),
            Timer = Ring().Set(ring => ring.FillMethod = FillMethod.Radial),
            GiftContainer = new(),
            GiftButton = Buttons.Around(gift),
            GiftImage = gift,
            StarView = new() { Star = Sparkle, second = 0.1f },
            BackgroundDefault = Finish.OddSide,
            BackgroundDefault2 = Finish.EvenSide,
            BackgroundActive = Finish.Gold,
        };
        // Set afterwards, as the seat does not exist yet inside its own initializer. Sparkles move
        // over to the seat, so hiding the star view stops new ones but lets those already out fade
        // to their end.
        seat.StarView.container = seat;
        return seat.Sized(RingSize).With(
            seat.Button.Sized(RingSize).Set(Swells).With(
                seat.TimerContainer.Hidden().With(seat.Timer),
                seat.FreePicture,
                seat.ProfilePicture,
                seat.UserInfoContainer.With(seat.UsernameText, Rows.Amount("Common/chip", seat.ChipsText, 18)),
                seat.EmptyContainer,
                seat.InviteContainer,
                seat.PlayContainer,
                seat.PlatformView.Sized(26).At(side * 38, -24),
                seat.ChatClosedContainer.At(side * 34, 34).With(seat.ChatClosed)),
            seat.GiftContainer.At(-side * GiftX, -8).With(
                seat.GiftButton.Sized(GiftSize).With(seat.StarView.Fill().Hidden())),
            seat.ChatBubble.At(Anchor.Center, speaksRight ? Anchor.Left : Anchor.Right, side * 70, 4).Hidden());
    }

    /// <summary>
    /// Each call makes a new image, so the dark track and the sweep on top of it can be tinted and
    /// filled separately.
    /// </summary>
    static Image Ring() => Art.Picture("Table/turn-ring", RingSize);

    static Node Sparkle() => Art.Picture("Common/sparkle", 110).Set(star => star.SortingOrder = Layer.GiftFlight);

    /// <summary>
    /// All plates share one place on the seat, so no more than one may be shown at a time; the
    /// mediator's Refresh sees to that. The width stays between 150 and 200.
    /// </summary>
    static Box Plate(Finish finish, float height, ILayout layout) => new Box
    {
        Color = finish.Top,
        BottomColor = finish.Bottom,
        Radius = 14,
        StrokeWidth = 1,
        StrokeColor = Color.White.WithAlpha(0.25f),
        Shadow = new(Color.Black.WithAlpha(0.35f), Blur: 8, Drop: 3),
        CatchesPointer = true,
        MinSize = new(150, 0),
        MaxSize = new(200, height),
        Layout = layout,
    }.Height(height).At(Anchor.Center, Anchor.Top, 0, PlateY);

    /// <summary>
    /// The finish's content colour paints both icon and text, so the waiting plate overrides just
    /// that colour of the odd side's finish.
    /// </summary>
    static Box Offer(Finish finish, string icon, string text) =>
        Plate(finish, Buttons.CompactHeight, new RowLayout(Gap: 8, new(12, 0), Justify: Align.Center))
            .With(Art.Icon(icon, 22, finish.Content), Labels.Strong(text, 18).Tinted(finish.Content));

    /// <summary>
    /// The running tween is stopped first, so that on a quick press the way to 0.97 is not
    /// disturbed by the one to 1.04.
    /// </summary>
    static void Swells(Button button) => button.StateChanged += state =>
    {
        button.KillTweens();
        button.ScaleTo(state switch { ControlState.Hovered => 1.04f, ControlState.Pressed => 0.97f, _ => 1 }, 0.1f);
    };
}
