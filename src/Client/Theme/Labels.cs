using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Theme;

/// <summary>The text styles. They are written for paper; add <c>.Light()</c> on a dark ground.</summary>
public static class Labels
{
    /// <summary>The title of a dialog or screen: white and centred.</summary>
    public static Label Title(string text = "") => Make(text, 30, FontWeight.ExtraBold, Palette.Snow).Centered();

    /// <summary>The heading of a section or panel.</summary>
    public static Label Heading(string text = "") => Make(text, 22, FontWeight.ExtraBold, Palette.Teal);

    /// <summary>A name or a figure.</summary>
    public static Label Strong(string text = "", float size = 20) => Make(text, size, FontWeight.Bold, Palette.Ink);

    /// <summary>What stands before a control in a form.</summary>
    public static Label Caption(string text = "", float size = 20) => Make(text, size, FontWeight.SemiBold, Palette.Ink);

    public static Label Body(string text = "", float size = 20) => Make(text, size, FontWeight.Regular, Palette.Ink);

    /// <summary>A lesser remark.</summary>
    public static Label Note(string text = "", float size = 16) => Make(text, size, FontWeight.SemiBold, Palette.MutedInk);

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(g => g.Color = color);

    extension(Label label)
    {
        /// <summary>The same style for a dark ground.</summary>
        public Label Light() => label.Tinted(
            label.Color == Palette.MutedInk ? Palette.Mist : label.Color == Palette.Teal ? Palette.LightGold : Palette.Snow);

        public Label Centered() => label.Set(l => l.Align = Align.Center);

        public Label RightAligned() => label.Set(l => l.Align = Align.End);

        public Label Wrapped() => label.Set(l => l.Wrap = true);

        /// <summary>
        /// Obeys rich-text tags. Whatever comes from another user must pass <see cref="RichText.Escape"/> first.
        /// </summary>
        public Label WithTags() => label.Set(l => l.Rich = true);
    }

    static Label Make(string text, float size, FontWeight weight, Color color) =>
        new() { Text = text, FontSize = size, Weight = weight, Color = color };
}
