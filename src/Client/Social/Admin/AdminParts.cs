namespace Zelvendo.Client.Social.Admin;

/// <summary>What the console's tabs and the moderator panel are made of.</summary>
static class AdminParts
{
    const int LongestName = 20;

    /// <summary>Makes a view a page of the console, hidden until its tab is chosen.</summary>
    public static T AsPage<T>(this T view, string title, string purpose, Func<T, Node[]> content)
        where T : View
    {
        view.Layout = new ColumnLayout(Gap: 16);
        return view.Fill().Hidden()
            .With(Layout.Column().With(Labels.Heading(title).Set(heading => heading.FontSize = 28), Labels.Note(purpose, 18)))
            .Compose(content);
    }

    /// <summary>A white card that stacks what belongs together.</summary>
    public static Box Section(params ReadOnlySpan<Node> content) => new Box
    {
        Radius = 14,
        StrokeWidth = 1,
        StrokeColor = Palette.Line.WithAlpha(0.7f),
        Layout = new ColumnLayout(Gap: 12, new(20, 14)),
    }.With(content);

    /// <summary>An icon in a coloured disc.</summary>
    public static Box Emblem(string icon, Color? color = null) =>
        new Box { Color = color ?? Palette.Teal, Radius = Box.Round }.Sized(48).With(Art.Icon(icon));

    /// <summary>A picture, what something does, and the controls that do it.</summary>
    public static Node Line(Node picture, string title, string? note, params ReadOnlySpan<Node> controls)
    {
        var words = Layout.Column().Grow().With(Labels.Strong(title));
        if (note is not null)
            words.Add(Labels.Note(note));
        return Layout.Row(gap: 16).With(picture, words).With(controls);
    }

    public static Node Captioned(string caption, Node control) => Layout.Column(gap: 4).With(Labels.Note(caption), control);

    public static InputField NameField(string placeholder = "Kullanıcı adı") =>
        Fields.Input(placeholder).Set(field => field.CharacterLimit = LongestName);

    /// <summary>A name and the button that looks it up.</summary>
    public static Node Search(InputField name, Button list) => Layout.Row(gap: 16).With(name.Grow(), list.Width(200));

    /// <summary>Where a user was last seen, once a search has said so.</summary>
    public static Node Whereabouts(Label description) => Panels.Well().With(
        Layout.Row(gap: 16).Height(56).With(
            Art.Icon("globe", 36, Palette.Teal), Labels.Heading("Son görülme").Width(160), description.Grow()));

    /// <summary>Buttons at the right edge.</summary>
    public static Node Foot(params ReadOnlySpan<Node> buttons) => Layout.Row(gap: 16, justify: Align.End).With(buttons);
}
