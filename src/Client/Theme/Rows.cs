namespace Zelvendo.Client.Theme;

/// <summary>The rows of a list on paper.</summary>
public static class Rows
{
    public const float Height = 72;

    /// <summary>Makes any node, such as a row's view, a white card that lays its children out side by side.</summary>
    public static T AsRow<T>(this T node, float height = Height)
        where T : Node
    {
        node.Layout = new RowLayout(Gap: 12, new(12, 0));
        var card = new Box { Radius = 14, StrokeWidth = 1, StrokeColor = Palette.Line.WithAlpha(0.7f) };
        return node.Height(height).With(card.Fill());
    }

    /// <summary>Colours the card of a row made by <see cref="AsRow"/>.</summary>
    public static void Paint(this Node row, Color color) => row.Children.OfType<Box>().First().Color = color;

    /// <summary>Gives every second row of a list a faint tint.</summary>
    public static void Stripe(this Node row, bool plain) => row.Paint(plain ? Color.White : Color.Rgb(0xF6EEDB));

    /// <summary>The green dot on the avatar of somebody who is online.</summary>
    public static Box OnlineDot() =>
        new Box { Color = Palette.Confirm, Radius = Box.Round, StrokeWidth = 3, StrokeColor = Color.White }
            .Sized(20).At(Anchor.BottomRight, 2, -2);

    /// <summary>
    /// Makes a whole row clickable. Add it before the row's other children, so that their own buttons stay on top.
    /// </summary>
    public static Button Hit()
    {
        var button = new Button().Fill();
        return button.With(button.Highlight(Palette.Teal, radius: 14));
    }

    /// <summary>A small picture before a figure, such as a chip before an amount.</summary>
    public static Node Amount(string picture, Label amount, float size = 22) =>
        Layout.Row(gap: 6).With(Art.Picture(picture, size, size), amount);
}
