using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Theme;

/// <summary>
/// Green confirms, red cancels, gold is about money, steel does the rest. All show hover, pressed and disabled.
/// </summary>
public static class Buttons
{
    public const float Height = 56, CompactHeight = 44;

    const float Lip = 3;

    public static Button Green(string text = "", string? icon = null) => Labelled(Finish.Green, text, icon);

    public static Button Red(string text = "", string? icon = null) => Labelled(Finish.Red, text, icon);

    public static Button Gold(string text = "", string? icon = null) => Labelled(Finish.Gold, text, icon);

    public static Button Steel(string text = "", string? icon = null) => Labelled(Finish.Steel, text, icon);

    /// <summary>As wide as its text, unless it is given a width or stands in a column.</summary>
    public static Button Labelled(Finish finish, string text, string? icon = null)
    {
        var label = Labels.Strong(text, 22).Centered();
        var button = new Button { Label = label, MinSize = new(120, 0), Layout = Content(padding: 20) }.Height(Height);
        return icon is null ? button.Dressed(finish, label) : button.Dressed(finish, Art.Icon(icon, 26), label);
    }

    /// <summary>A square button with a line icon, named after the icon.</summary>
    public static Button Icon(string icon, Finish? finish = null, float size = Height) =>
        new Button { Name = icon, Layout = Content(padding: 0) }.Sized(size)
            .Dressed(finish ?? Finish.Steel, Art.Icon(icon, MathF.Round(size * 0.57f)));

    /// <summary>The cross in the corner of a dialog or panel.</summary>
    public static Button Close() => Icon("close", Finish.Red, 48);

    /// <summary>A text that acts like a button, for a lesser way out of a form.</summary>
    public static Button Link(string text, Color? color = null)
    {
        var label = Labels.Strong(text, 18).Tinted(color ?? Palette.Teal).Centered();
        var button = new Button { Label = label, Layout = Content(padding: 12) }.Height(CompactHeight);
        return button.With(button.Highlight(label.Color), label);
    }

    /// <summary>Makes a button of any picture: it swells under the pointer, sinks when pressed and pales when disabled.</summary>
    public static Button Around(Node content)
    {
        var holder = Layout.Column().With(content);
        var button = new Button { Layout = new ColumnLayout(Align: Align.Center, Justify: Align.Center) }.With(holder);
        button.StateChanged += state =>
        {
            holder.Alpha = state == ControlState.Disabled ? 0.5f : 1;
            holder.KillTweens();
            holder.ScaleTo(state switch { ControlState.Hovered => 1.06f, ControlState.Pressed => 0.95f, _ => 1 }, 0.1f);
        };
        return button;
    }

    /// <summary>A smaller button for rows and crowded panels.</summary>
    public static Button Compact(this Button button)
    {
        (button.MinSize, button.Layout) = (new(80, 0), Content(padding: 14));
        button.Label?.FontSize = 18;
        return button.Height(CompactHeight);
    }

    /// <summary>The one button that a screen is about.</summary>
    public static Button Large(this Button button)
    {
        button.Label?.FontSize = 32;
        return button.Sized(340, 80);
    }

    /// <summary>A veil for a button without a face: add it as a child, and it shows the button's state.</summary>
    public static Box Highlight(this Button button, Color color, float radius = 12)
    {
        var veil = new Box { Radius = radius, Color = Color.Clear }.Fill();
        button.StateChanged += state =>
        {
            veil.Color = color.WithAlpha(state switch { ControlState.Hovered => 0.1f, ControlState.Pressed => 0.2f, _ => 0 });
            button.Label?.Alpha = state == ControlState.Disabled ? 0.5f : 1;
        };
        return veil;
    }

    /// <summary>
    /// Gives a button a raised face of <paramref name="finish"/>, with <paramref name="content"/> written on it.
    /// </summary>
    public static T Dressed<T>(this T button, Finish finish, params Graphic[] content)
        where T : Button
    {
        var face = new Box { Radius = 14, StrokeWidth = 1, StrokeColor = Color.White.WithAlpha(0.22f) }.Fill();
        void Restyle(ControlState state)
        {
            var look = state == ControlState.Disabled ? Finish.Disabled : finish;
            var light = state == ControlState.Pressed ? Color.Black : Color.White;
            var amount = state is ControlState.Pressed or ControlState.Hovered ? 0.12f : 0;
            var sunk = state == ControlState.Pressed ? Lip - 1 : 0;
            (face.Color, face.BottomColor) = (Color.Lerp(look.Top, light, amount), Color.Lerp(look.Bottom, light, amount));
            (face.Position, face.Shadow) = (new(0, -sunk), new(Color.Black.WithAlpha(0.3f), Blur: 0, Drop: Lip - sunk));
            foreach (var graphic in content)
                (graphic.Color, graphic.Position) = (look.Content, face.Position);
        }

        Restyle(button.State);
        button.StateChanged += Restyle;
        return button.With(face).With(content);
    }

    static RowLayout Content(float padding) => new(Gap: 10, new(padding, 0), Justify: Align.Center);
}
