namespace Zelvendo.Client.Theme;

/// <summary>The surfaces that things lie on.</summary>
public static class Panels
{
    public const float HeaderHeight = 80;

    /// <summary>A sheet of paper that lays its children out in a column.</summary>
    public static Box Paper(float padding = 24, float gap = 16, float radius = 20) => new()
    {
        Color = Palette.Paper,
        Radius = radius,
        Shadow = Palette.SoftShadow,
        CatchesPointer = true,
        Layout = new ColumnLayout(gap, padding),
    };

    /// <summary>A darker area sunk into paper, laid out in a column.</summary>
    public static Box Well(float padding = 16, float gap = 8) =>
        new() { Color = Palette.Sand, Radius = 14, Layout = new ColumnLayout(gap, padding) };

    /// <summary>A dark pane over the ground, without a layout.</summary>
    public static Box Glass(float radius = 16) =>
        new() { Color = Palette.Glass, Radius = radius, StrokeWidth = 1, StrokeColor = Color.White.WithAlpha(0.12f) };

    /// <summary>The strip along the top or bottom of a main screen, laid out in a row.</summary>
    public static Box Bar(Vector2 edge, float height) =>
        new Box { Color = Palette.Glass, Layout = new RowLayout(Gap: 16, new(24, 0)) }.Dock(edge, height);

    /// <summary>Dims everything behind it and takes the clicks meant for it.</summary>
    public static Box Scrim() => new Box { Color = Palette.Scrim, CatchesPointer = true }.Fill(-2);

    /// <summary>The steel head of a paper panel, laid out in a row, with its gold line.</summary>
    public static Node Header(float height = HeaderHeight, float radius = 24) =>
        Layout.Row(gap: 12, new(16, 0, 16, 4)).Height(height).With(
            new Node { ClipsChildren = true }.Fill(new(0, 0, 0, 2)).With(
                new Box { Color = Finish.Steel.Top, BottomColor = Finish.Steel.Bottom, Radius = radius - 2 }
                    .Fill(new(0, 0, 0, -radius))),
            new Box { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom }.Dock(Anchor.Bottom, 4));

    /// <summary>A thin line across a column on paper.</summary>
    public static Box Divider() => new Box { Color = Palette.Line.WithAlpha(0.6f) }.Height(2);

    /// <summary>An icon with a figure, such as chips or gems, in a dark pill.</summary>
    public static Box Pill(string picture, Label amount) => Glass(Box.Round).Height(44)
        .Set(pill => pill.Layout = new RowLayout(Gap: 10, new(10, 0, 18, 0)))
        .With(Art.Picture(picture, 30, 30), amount);

    /// <summary>A count in a red dot on the top-right corner of its parent.</summary>
    public static Box Badge(Label count)
    {
        var dot = new Box { Color = Palette.Cancel, Radius = Box.Round, StrokeWidth = 2, StrokeColor = Color.White };
        dot.MinSize = new(28, 0);
        dot.Layout = new RowLayout(Padding: new(8, 0), Justify: Align.Center);
        return dot.Height(28).At(Anchor.TopRight, 8, 8).Floating().With(count.Light());
    }
}
