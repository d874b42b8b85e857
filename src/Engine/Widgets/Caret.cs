/*
 * Draws the editing state of a TextEditor over a Label that it holds as its child. Show rebuilds
 * the selection boxes, places the bar and shifts the label so that the caret stays inside. It must
 * be called again after a change of text, selection or focus, while Update handles blinking and a
 * change of size by itself.
 */
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Text;

namespace Zelvendo.Engine.Widgets;

/// <summary>
/// Holds the text of an <see cref="InputField"/>: marks its selection, blinks its caret and keeps the caret in view.
/// </summary>
internal sealed class Caret : Node, IUpdatable
{
    /// <summary>Room for the caret beside the first and the last letter.</summary>
    public static readonly Insets Margin = new(2, 0);

    const float BlinkSeconds = 0.53f, Thickness = 2;

    static readonly Color SelectionColor = Color.Rgb(0x3D9BE0).WithAlpha(0.35f);

    readonly Label text;
    readonly TextEditor editor;
    readonly Node marks = new();
    readonly Box bar = new() { Active = false };
    double? blinkingSince;
    Vector2 placedFor;

    public Caret(Label text, TextEditor editor)
    {
        (this.text, this.editor) = (text, editor);
        Add(text.Fill().With(marks, bar));
    }

    public void Show(bool focused)
    {
        marks.DestroyChildren();
        (blinkingSince, bar.Active) = (focused ? Stage.Current.Time : null, focused);
        if (!focused)
        {
            text.Position = Vector2.Zero;
            return;
        }

        placedFor = Size;
        var place = text.CaretAt(editor.Caret);
        bar.Color = text.Color;
        bar.At(place.Center.X, place.Center.Y).Sized(Thickness, place.Height * 0.85f);
        MarkSelection(editor.Start, editor.End);

        var room = text.Rect;
        // The label may shift by no less than least and no more than most. In a room 100 wide, a
        // caret at x 130 allows -130 to -30, so a wanted 0 becomes -30 and the caret lands on the
        // right edge.
        var least = room.Min - place.Min;
        var most = Vector2.Max(room.Max - place.Max, least);
        var wanted = editor.Caret == editor.Text.Length ? Vector2.Zero : text.Position;
        text.Position = Vector2.Clamp(wanted, least, most) * (text.Wrap ? Vector2.UnitY : Vector2.UnitX);
    }

    public void Update()
    {
        if (blinkingSince is not { } since)
            return;

        // Positions depend on the size, so a resize needs a full Show, which also restarts the
        // blinking.
        if (Size != placedFor)
            Show(focused: true);
        else
            bar.Active = (int)((Stage.Current.Time - since) / BlinkSeconds) % 2 == 0;
    }

    void MarkSelection(int start, int end)
    {
        if (start == end)
            return;

        var (first, last, room) = (text.CaretAt(start), text.CaretAt(end), text.Rect);
        // Y grows upwards, so the loop steps down a line at a time. The slack of 1 keeps rounding
        // from losing the last line.
        for (var y = first.Min.Y; y > last.Min.Y - 1; y -= first.Height)
        {
            var left = y == first.Min.Y ? first.Min.X : room.Min.X;
            var right = y < last.Min.Y + 1 ? last.Min.X : room.Max.X;
            var mark = marks.Add(new Box { Color = SelectionColor });
            mark.At(Anchor.Center, Anchor.BottomLeft, left, y).Sized(right - left, first.Height);
        }
    }
}
