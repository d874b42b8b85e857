/*
 * Turns keys, typed text and pointer events into changes of a TextEditor, which holds the true
 * text, caret and selection. Changes run through Edit, which applies them, lets ShowState copy the
 * result to the label, placeholder and caret, and then raises Changed if the text differs. Focus
 * belongs to the stage's input, which is asked for it rather than mirrored here.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Layouts;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Text;

namespace Zelvendo.Engine.Widgets;

public enum InputKind
{
    Line,
    Password,
    Digits,
    Multiline,
}

/// <summary>A text field with caret, selection and clipboard. Whoever builds it adds the frame behind it.</summary>
public class InputField : Button, IKeyboardHandler, IDragHandler
{
    readonly TextEditor editor = new();
    readonly Label placeholder;
    readonly Caret caret;

    public InputField(Label text, Label placeholder, Insets padding, InputKind kind = InputKind.Line)
    {
        (Label, this.placeholder, Kind) = (text, placeholder, kind);
        // The text keeps its font size and may run past the rectangle. The clipping node hides the
        // excess, and the caret shifts the label to the part being edited.
        text.Overflows = true;
        text.Wrap = placeholder.Wrap = kind == InputKind.Multiline;
        text.VerticalAlign = placeholder.VerticalAlign = kind == InputKind.Multiline ? Align.Start : Align.Center;
        caret = new(text, editor);
        Add(new Node { ClipsChildren = true }.Fill(padding).With(placeholder.Fill(Caret.Margin), caret.Fill(Caret.Margin)));
    }

    /// <summary>Raised when the text changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the return key. With Shift, or with no listener, a multi-line field breaks the line.</summary>
    public event Action? Submitted;

    public event Action<bool>? FocusChanged;

    public InputKind Kind { get; }

    [AllowNull]
    public new string Text
    {
        get => editor.Text;
        // Going through Edit refreshes the label and raises Changed only for a different text.
        // Null becomes empty.
        set => Edit(() => editor.Reset(value ?? ""));
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>
    /// Passed to the editor with typed or pasted text, but not with text set by code.
    /// </summary>
    public int CharacterLimit { get; set; } = 2000;

    public bool IsFocused
    {
        get => Stage.Current.Input.Focus == this;
        set
        {
            // Without this check, setting false on a field that lacks the focus would take it from
            // another.
            if (value != IsFocused)
                Stage.Current.Input.Focus = value ? this : null;
        }
    }

    public override Cursor Cursor => Interactable ? Cursor.Text : Cursor.Arrow;

    /// <summary>
    /// Tests only the field's centre. When nothing is hit the comparison is null == false, so the
    /// field counts as uncovered.
    /// </summary>
    bool IsCovered => Stage.Current.Input.HitTest(this.ScreenRect.Center)?.IsWithin(this) == false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A single press drops the selection and sets the caret, from which OnDrag then selects.
        if (pointer.Clicks > 1)
            Edit(() => editor.Select(0, Text.Length));
        else
            Edit(() => editor.MoveTo(IndexAt(pointer), select: false));
    }

    public void OnDrag(PointerEvent pointer) => Edit(() => editor.MoveTo(IndexAt(pointer), select: true));

    public void OnFocusChanged(bool focused)
    {
        ShowState();
        FocusChanged?.Invoke(focused);
    }

    public void OnText(string text)
    {
        if (Interactable)
            Edit(() => Insert(text));
    }

    public void OnKey(KeyEvent key)
    {
        // Tab comes before the Interactable check, so a disabled field that holds the focus can
        // still pass it on.
        if (key.Key == Key.Tab)
            FocusNeighbour(key.Shift ? -1 : 1);
        else if (Interactable && key.Key == Key.Return && !BreaksLine(key))
            Submit();
        else if (Interactable)
            Edit(() => Apply(key));
    }

    /// <summary>A field keeps the focus under a dialog or a wait overlay, but its form must not be sent from there.</summary>
    void Submit()
    {
        if (!IsCovered)
            Submitted?.Invoke();
    }

    bool BreaksLine(KeyEvent key) => Kind == InputKind.Multiline && (key.Shift || Submitted is null);

    void Apply(KeyEvent key)
    {
        // Without Shift, an arrow leaves a selection at its edge instead of moving on from the
        // caret: with 2 to 5 selected, Left goes to 2 and Right to 5.
        var collapses = editor.Start != editor.End && !key.Shift;
        switch (key.Key)
        {
            case Key.Return:
                Insert("\n");
                break;
            case Key.Backspace or Key.Delete:
                editor.DeleteTo(key.Key == Key.Delete ? editor.After(key.Control) : editor.Before(key.Control));
                break;
            case Key.Left:
                editor.MoveTo(collapses ? editor.Start : editor.Before(key.Control), key.Shift);
                break;
            case Key.Right:
                editor.MoveTo(collapses ? editor.End : editor.After(key.Control), key.Shift);
                break;
            case Key.Up or Key.Down:
                // Aims one line height above or below the caret's centre and takes the nearest
                // index there. Beyond the first or last line, that line itself answers.
                var here = Label!.CaretAt(editor.Caret);
                var there = here.Center + new Vector2(0, key.Key == Key.Up ? here.Height : -here.Height);
                editor.MoveTo(Label.IndexAt(there), key.Shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key.Key == Key.Home ? 0 : Text.Length, key.Shift);
                break;
            case Key.A when key.Control:
                editor.Select(0, Text.Length);
                break;
            // A password is not copied or cut, and an empty selection leaves the clipboard as it
            // was.
            case Key.C or Key.X when key.Control && Kind != InputKind.Password && editor.Selection.Length > 0:
                Stage.Current.Shell.Clipboard = editor.Selection;
                if (key.Key == Key.X)
                    editor.DeleteTo(editor.Caret);
                break;
            case Key.V when key.Control:
                Insert(Stage.Current.Shell.Clipboard);
                break;
        }
    }

    void Insert(string text)
    {
        // Line endings are unified before the filter, so "a\r\nb" becomes "a b" in a single-line
        // field. A digits field turns "12-34" into "1234".
        var allowed = string.Concat(text.ReplaceLineEndings(Kind == InputKind.Multiline ? "\n" : " ")
            .Where(letter => Kind == InputKind.Digits ? char.IsAsciiDigit(letter) : letter == '\n' || !char.IsControl(letter)));
        // When nothing is left the editor is not called, so pasting letters into a digits field
        // keeps the selection.
        if (allowed.Length > 0)
            editor.Insert(allowed, CharacterLimit);
    }

    void Edit(Action change)
    {
        var before = Text;
        change();
        // Listeners of Changed run last and find the label and caret up to date. A mere caret move
        // stops here.
        ShowState();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    void ShowState()
    {
        // One dot per character keeps the label's indexes equal to the editor's, on which the
        // caret and pointer rely.
        Label!.Text = Kind == InputKind.Password ? new('•', Text.Length) : Text;
        placeholder.Active = Text.Length == 0;
        caret.Show(IsFocused && Interactable);
    }

    int IndexAt(PointerEvent pointer) => Label!.IndexAt(Label.FromScreen(pointer.Position));

    /// <summary>Moves on to another field that the user can see and reach.</summary>
    void FocusNeighbour(int step)
    {
        var input = Stage.Current.Input;
        // This field stays in the list even when covered, so that IndexOf finds it. Others must be
        // hit at their own centre.
        var fields = Stage.Current.Root.Descendants().OfType<InputField>()
            .Where(other => other == this || (other.Interactable && input.HitTest(other.ScreenRect.Center) == other))
            .ToList();
        // Adding the count keeps the remainder from going negative: from the first of three, -1
        // gives (0 - 1 + 3) % 3 = 2. A lone field gets itself.
        input.Focus = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
    }
}
