namespace Zelvendo.Client.Theme;

/// <summary>The look of what can be bought or won: jewel-coloured cards with a gold line, and lit pictures.</summary>
public static class Prizes
{
    /// <summary>A picture with a <see cref="Tag"/> under it.</summary>
    public const float HomeButtonHeight = 112;

    public static readonly Finish Chips = new(Color.Rgb(0x1B8466), Color.Rgb(0x0B3A30), Palette.Snow);
    public static readonly Finish Gems = new(Color.Rgb(0x2C62B0), Color.Rgb(0x142650), Palette.Snow);
    public static readonly Finish Vip = new(Color.Rgb(0x6A42A6), Color.Rgb(0x2B1A4E), Palette.Snow);
    public static readonly Finish VipAll = new(Color.Rgb(0xA82E3F), Color.Rgb(0x4E141E), Palette.Snow);

    /// <summary>Makes a box a card that lays its children out in a column.</summary>
    public static T AsPrizeCard<T>(this T card, Finish finish)
        where T : Box
    {
        (card.Color, card.BottomColor, card.Radius) = (finish.Top, finish.Bottom, 18);
        card.Shadow = new(Color.Black.WithAlpha(0.3f), Blur: 6, Drop: 3);
        card.Layout = new ColumnLayout(Gap: 4, new(18, 12, 18, 20));
        var line = new Box { Color = Color.Clear, Radius = 13, StrokeWidth = 1.5f, StrokeColor = Palette.Gold.WithAlpha(0.6f) };
        return card.With(line.Fill(6));
    }

    /// <summary>A soft light to lay behind a picture.</summary>
    public static Node Glow(float size) => Art.Picture("Common/glow", size, size).Tinted(Palette.LightGold.WithAlpha(0.45f));

    /// <summary>The caption under a picture button of the home screen.</summary>
    public static Box Tag(Finish finish, Label caption) => new Box
    {
        Color = finish.Top,
        BottomColor = finish.Bottom,
        Radius = Box.Round,
        StrokeWidth = 1,
        StrokeColor = Color.White.WithAlpha(0.3f),
        Layout = new RowLayout(Padding: new(8, 0)),
    }.Sized(128, 30).With(caption.Tinted(finish.Content).Centered().Grow());
}
