/*
 * Builds form controls by nesting plain boxes, icons and labels inside the engine's controls. Each
 * factory creates its parts, then hooks a restyling closure to the control's events, so the look
 * is computed from the control's current state rather than stored. Text fields and dropdowns share
 * Frame, which puts a box behind their content, and Outline, which colours that box. The switch
 * and the slider carry their own Restyle, run once during construction and again on events.
 */
using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Theme;

/// <summary>The controls of a form on paper.</summary>
public static class Fields
{
    /// <summary>
    /// Shared by one-line inputs and dropdowns, so a change resizes both; multiline inputs,
    /// switches, ticks and sliders set their own heights.
    /// </summary>
    public const float Height = 52;

    const int LongestChatLine = 250;

    /// <summary>A caption on the left and its control on the right.</summary>
    public static Node Row(string caption, Node control) => Row(Labels.Caption(caption), control);

    /// <summary>
    /// The caption grows into the spare width, which pushes the control to the right edge.
    /// </summary>
    public static Node Row(Label caption, Node control) => Layout.Row(gap: 16).With(caption.Grow(), control);

    /// <summary>A text field. It fills the width of a column; elsewhere give it one, or let it grow.</summary>
    public static InputField Input(string placeholder = "", InputKind kind = InputKind.Line)
    {
        var multiline = kind == InputKind.Multiline;
        var hint = Labels.Body(placeholder, 18).Tinted(Palette.MutedInk);
        var input = new InputField(Labels.Body(), hint, padding: new(14, multiline ? 12 : 2), kind);
        var frame = Frame(input);
        // The outline depends on state and focus together, while each event reports one of them,
        // so both handlers read the pair afresh from the input.
        void Restyle() => Outline(frame, input.State, input.IsFocused);
        input.StateChanged += _ => Restyle();
        input.FocusChanged += _ => Restyle();
        return input.Height(multiline ? 140 : Height);
    }

    /// <summary>The field of a chat. It takes no more than the server passes on, so that no line arrives cut short.</summary>
    public static InputField ChatInput(string placeholder = "") =>
        Input(placeholder).Set(input => input.CharacterLimit = LongestChatLine);

    /// <summary>
    /// The popup comes from OptionList, handed over as a delegate. A dropdown reports no focus to
    /// Outline, so its edge turns teal only while pressed.
    /// </summary>
    public static Dropdown Dropdown(params string[] options)
    {
        var label = Labels.Caption();
        var dropdown = new Dropdown(OptionList) { Label = label, Options = options, Layout = new RowLayout(Gap: 8, new(16, 0)) };
        var frame = Frame(dropdown);
        dropdown.StateChanged += state => Outline(frame, state, focused: false);
        return dropdown.Height(Height).With(label.Grow(), Art.Icon("down", 22, Palette.Teal));
    }

    public static UISwitcher Switch(bool on = true)
    {
        // The knob is 28 wide in a track of 68, so it could move 20 either way from the centre;
        // stopping at 16 leaves a margin of 4 at each end. The switcher is 44 high around a track
        // of 36, which gives the pointer a little more to hit.
        var knob = new Box { Radius = Box.Round }.Sized(28);
        var track = new Box { Radius = Box.Round }.Sized(68, 36).With(knob);
        var switcher = new UISwitcher { Checked = on }.Sized(68, 44).With(track);
        void Restyle()
        {
            var shade = switcher.State switch { ControlState.Hovered => 0.08f, ControlState.Pressed => 0.18f, _ => 0 };
            track.Color = Color.Lerp(switcher.Checked ? Palette.Confirm : Color.Rgb(0xA99E86), Color.Black, shade);
            track.Alpha = switcher.Interactable ? 1 : 0.45f;
            // A slide still running would pull the knob towards its old place, so it is stopped
            // before the new place is set.
            knob.KillTweens();
            var place = new Vector2(switcher.Checked ? 16 : -16, 0);
            // Before the switcher has started the knob jumps, so a form opens with its switches
            // already in place instead of sliding.
            if (switcher.IsStarted)
                knob.MoveTo(place, 0.12f);
            else
                knob.Position = place;
        }

        Restyle();
        switcher.Redraw += Restyle;
        switcher.StateChanged += _ => Restyle();
        return switcher;
    }

    /// <summary>
    /// A tick box with its caption; in a <see cref="ToggleGroup"/>, <paramref name="round"/> makes it a radio button.
    /// </summary>
    public static Toggle Check(string caption, bool round = false, bool onDark = false)
    {
        // The tick starts hidden and only Changed shows it, together with the teal fill. The
        // accent for dark ground affects the outline and highlight, not that fill.
        var tick = Art.Icon("check", 20).Hidden();
        var accent = onDark ? Palette.Snow : Palette.Teal;
        var box = new Box { Radius = round ? Box.Round : 8, StrokeWidth = 2, StrokeColor = accent }.Sized(28).With(tick);
        var label = Labels.Caption(caption, 18).Tinted(onDark ? Palette.Snow : Palette.Ink);
        var toggle = new Toggle { Label = label, Layout = new RowLayout(Gap: 10, new(8, 0)) }.Height(44);
        toggle.Changed += on => (tick.Active, box.Color) = (on, on ? Palette.Teal : Color.White);
        return toggle.With(toggle.Highlight(accent), box, label);
    }

    public static Slider Slider(float min, float max, bool wholeNumbers = true)
    {
        var filled = new Box { Color = Palette.Teal, Radius = Box.Round }.Fill();
        var handle = new Box { Radius = Box.Round, StrokeWidth = 4, StrokeColor = Palette.Teal }.Sized(28);
        // Insets of 17 above and below leave a bar 10 thick within the height of 44.
        var track = new Box { Color = Palette.Line, Radius = Box.Round }.Fill(new(0, 17)).With(filled, handle);
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers }.Height(44).With(track);
        void Restyle()
        {
            // Anchors are shares of the track, so no width is needed: at a Fraction of 0.25 the
            // fill ends a quarter of the way along and the handle is anchored there.
            filled.AnchorMax = new(slider.Fraction, 1);
            handle.AnchorMin = handle.AnchorMax = new(slider.Fraction, 0.5f);
            handle.Scale = new(slider.State is ControlState.Hovered or ControlState.Pressed ? 1.2f : 1);
            track.Alpha = slider.Interactable ? 1 : 0.45f;
        }

        Restyle();
        slider.Changed += _ => Restyle();
        slider.StateChanged += _ => Restyle();
        return slider;
    }

    static Box Frame(Button control)
    {
        var frame = control.Add(new Box { Radius = 12, StrokeWidth = 2, StrokeColor = Palette.Line }.Fill());
        // Index 0 puts the frame behind whatever the control already holds; on top, its fill would
        // cover the text.
        frame.SiblingIndex = 0;
        return frame;
    }

    /// <summary>
    /// The first match wins: disabled beats focus, and focus or a press beats hovering, so a
    /// focused field keeps its teal edge under the pointer.
    /// </summary>
    static void Outline(Box frame, ControlState state, bool focused)
    {
        frame.Color = state == ControlState.Disabled ? Palette.Sand : Color.White;
        frame.StrokeColor = state == ControlState.Disabled ? Palette.Line
            : focused || state == ControlState.Pressed ? Palette.Teal
            : state == ControlState.Hovered ? Palette.MutedInk
            : Palette.Line;
    }

    static Node OptionList(Dropdown dropdown)
    {
        // Three options give a list 132 high; ten stop at 6.5 rows, or 286, where the half row cut
        // off at the bottom hints that the list scrolls.
        const float RowHeight = 44, Padding = 6, MostRows = 6.5f;
        var list = new ScrollList(gap: 0).Height(Math.Min(dropdown.Options.Count, MostRows) * RowHeight);
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var label = index == dropdown.Value ? Labels.Strong(option).Tinted(Palette.Teal) : Labels.Body(option);
            var row = list.Content.Add(new Button { Label = label, Layout = new RowLayout(Padding: new(10, 0)) });
            // The highlight goes in before the label so that it lies under the text. Each row
            // captures its own index, which Choose receives on a click.
            row.Height(RowHeight).With(row.Highlight(Palette.Teal), label).Clicked += () => dropdown.Choose(index);
        }

        return Panels.Paper(Padding, radius: 12).Tinted(Color.White).With(list);
    }
}
