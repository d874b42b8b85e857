/*
 * Builds one row of the salon's table list: the table's picture with stakes and pot on it, and
 * four seats around it. Seat makes each place with a sit button and an occupant, and Plate gives
 * both of them their caption strip. All four seats are built whatever the table's size, and
 * RoomListItemViewMediator hides the ones it does not have.
 */
namespace Zelvendo.Client.Lobby.Salon.Tables;

static class RoomListItemTemplate
{
    /// <summary>A row may be stretched wider than this.</summary>
    public static readonly Vector2 Size = new(426, 264);

    /// <summary>
    /// A row of 426 reaches 213 to each side of its centre. The side seats have their outer edge at
    /// 211, and a plate at most 211 wide then ends at the centre, so two long names neither overlap
    /// nor leave the row.
    /// </summary>
    const float SeatWidth = 112, LongestName = 211, AvatarSize = 52, PlateHeight = 26;

    /// <summary>
    /// A seat is 52 + 26 - 6 = 72 high, the 6 being the overlap from the column gap. The top seat,
    /// centred at 84, thus reaches 120, within the row's half height of 132.
    /// </summary>
    public static RoomListItemView Build() => new RoomListItemView
    {
        NoText = Labels.Strong(size: 24).Light(),
        CooperativeText = Labels.Note().Light(),
        ChipsText = Labels.Strong().Light(),
        PotText = Labels.Strong().Tinted(Palette.LightGold),
        SpectateButton = Buttons.Steel(_("İzle")).Compact(),
        DeleteButton = Buttons.Icon("trash", Finish.Red, Buttons.CompactHeight),
        SeatTop = Seat(Align.Center).At(0, 84),
        SeatRight = Seat(Align.End).At(Anchor.Center, Anchor.Right, LongestName, -10),
        SeatBottom = Seat(Align.Center).At(0, -86),
        SeatLeft = Seat(Align.Start).At(Anchor.Center, Anchor.Left, -LongestName, -10),
    }.Compose(view =>
    [
        Panels.Glass(radius: 20).Fill(),
        Art.Picture("Table/table", 340, 182).At(0, 4),
        Panels.Glass(radius: Box.Round).Set(plate => plate.Layout = new RowLayout(Gap: 12, new(6, 2, 12, 2))).At(0, 14).With(
            Rows.Amount("Common/chip", view.ChipsText, size: 24),
            Rows.Amount("Common/pot", view.PotText, size: 28)),
        Layout.Column(align: Align.Start).At(Anchor.TopLeft, 16, -8).With(
            Layout.Row(gap: 6).With(Labels.Note(_("No"), 18).Light(), view.NoText),
            view.CooperativeText),
        view.SpectateButton.At(Anchor.TopRight, -10, -10),
        view.DeleteButton.At(Anchor.BottomRight, -10, 12),
        view.SeatTop,
        view.SeatRight,
        view.SeatBottom,
        view.SeatLeft,
    ]);

    /// <param name="side">A long name grows away from this side, so that it stays within the row.</param>
    static RoomSeatView Seat(Align side)
    {
        // Made ahead of the view because it is needed twice: as SitText and inside the button's
        // plate.
        var sitText = Labels.Strong(_("OTUR"), 15).Light();
        var sitPlate = new Box { Color = Finish.Green.Top, BottomColor = Finish.Green.Bottom, MinSize = new(64, 0) };
        return new RoomSeatView
        {
            SitText = sitText,
            SitButton = Buttons.Around(Layout.Column(gap: -6, align: Align.Center).With(
                new Box { Color = Palette.Night, Radius = Box.Round }.Sized(AvatarSize)
                    .With(Art.Picture("Table/seat-empty", AvatarSize)),
                Plate(sitPlate, sitText))),
            ProfilePicture = new Avatar(AvatarSize, Palette.Paper),
            NameText = Labels.Caption(size: 15).Light(),
            Occupant = Layout.Column(gap: -6, align: side),
        }.Sized(SeatWidth, AvatarSize + PlateHeight - 6).Compose(seat =>
        [
            seat.SitButton.Fill(),
            seat.Occupant.At(side switch { Align.Start => Anchor.Left, Align.End => Anchor.Right, _ => Anchor.Center }).With(
                new Node().Sized(SeatWidth, AvatarSize).With(seat.ProfilePicture),
                Plate(new Box { Color = Palette.Night, MinSize = new(SeatWidth, 0) }, seat.NameText)),
        ]);
    }

    /// <summary>
    /// Changes the box it is given. The width follows the text, from the caller's MinSize (64 for
    /// the sit plate, 112 for a name) up to 211, while the height stays at 26.
    /// </summary>
    static Box Plate(Box plate, Label text)
    {
        (plate.Radius, plate.StrokeWidth, plate.StrokeColor) = (9, 1, Color.White.WithAlpha(0.25f));
        plate.Layout = new RowLayout(Padding: new(6, 0), Justify: Align.Center);
        plate.MaxSize = new(LongestName, PlateHeight);
        return plate.Height(PlateHeight).With(text);
    }
}
