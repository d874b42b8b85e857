/*
 * Checks scrolling, text input, labels and images by driving a stage as a player would. Widgets
 * are added to Canvas, laid out by Run, then given pointer, wheel and key input through
 * Stage.Input or Click, and the outcome is read from the widgets, from Calls or from a rendered
 * picture. A layout pass has to come before the pointer input, as clicks are aimed at screen
 * positions. FocusedField does this preparation for tests that start with a field being typed in.
 */
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Layouts;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Text;
using Zelvendo.Engine.Widgets;

namespace Zelvendo.Engine.Tests.Widgets;

public class WidgetTests : StageTest
{
    /// <summary>
    /// Widgets added without an offset are centred on this screen point.
    /// </summary>
    static readonly Vector2 Middle = new(640, 400);

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_and_a_drag_is_no_click()
    {
        var rows = Enumerable.Range(0, 20)
            .Select(i => new Button().Height(100).Set(row => row.Clicked += () => Calls.Add($"{i}")));
        // The view shows 300 of 2000 units. The middle lies 150 below the top, in row 1, and the
        // click 200 away misses the list. Dragging by 100 puts 250 under the middle, which is row
        // 2, and the drag itself adds no call.
        var list = Canvas.Add(new ScrollView(Layout.Column().With([.. rows])).Sized(300));
        Run();

        Click(Middle);
        Click(Middle - new Vector2(0, 200));
        Stage.Input.Press(Middle);
        Stage.Input.Release(Middle + new Vector2(0, 100));
        Click(Middle);
        Assert.Equal(["1", "2"], Calls);

        Stage.Input.TurnWheel(-100);
        Run(2);
        // The last reachable offset is 2000 - 300 = 1700, however far the wheel was turned.
        Assert.Equal(1700, list.Offset);
    }

    [Fact]
    public void A_chat_follows_new_lines_unless_the_reader_has_scrolled_back()
    {
        var chat = Canvas.Add(new ScrollView(Layout.Column()) { SticksToEnd = true }.Sized(100));
        float OffsetAfterLine()
        {
            chat.Content.Add(new Node().Height(150));
            Run();
            return chat.Offset;
        }

        // Lines are 150 high in a view of 100, so following the end gives 150 - 100 = 50, then 300
        // - 100 = 200. The tuple's calls run from left to right.
        Assert.Equal((50, 200), (OffsetAfterLine(), OffsetAfterLine()));
        chat.Offset = 20;
        Assert.Equal(20, OffsetAfterLine());

        // The wheel brings the reader back to the end, which resumes the following: four lines
        // give 600 - 100 = 500.
        chat.OnWheel(-10);
        Run(0.2);
        Assert.Equal(500, OffsetAfterLine());
    }

    [Fact]
    public void A_list_spun_hard_against_its_end_answers_the_next_notch_back()
    {
        var list = Canvas.Add(new ScrollView(new Node()).Sized(100));
        list.Content.Height(300);
        Run();

        // The end is at 300 - 100 = 200 and a notch is worth 80, so one notch back leads to 120.
        // If the surplus of the 100 notches were remembered, that notch would be swallowed and the
        // list would stay at 200.
        list.OnWheel(-100);
        Run(0.1);
        list.OnWheel(1);
        Run(2);

        Assert.Equal(120, list.Offset, tolerance: 1f);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_from_over_its_bar()
    {
        // The list covers x from 490 to 590 and the bar is centred on 640, so the pointer is over
        // the bar alone.
        var list = Canvas.Add(new ScrollView(new Node()).Sized(100).At(-100, 0));
        list.Content.Height(300);
        Canvas.Add(new ScrollBar(list, new Box()).Sized(16, 100));
        Stage.Input.MovePointer(Middle);
        Run();

        Stage.Input.TurnWheel(-10);
        Run(1);

        Assert.Equal(200, list.Offset);
    }

    [Fact]
    public void The_return_key_does_not_submit_a_form_that_a_dialog_covers()
    {
        var field = FocusedField(InputKind.Line);
        field.Submitted += () => Calls.Add("submitted");
        var dialog = Canvas.Add(new Box { CatchesPointer = true }.Fill());

        Stage.Input.PressKey(new(Key.Return));
        Assert.Empty(Calls);

        // The field is not clicked again, so it must have kept its focus under the dialog.
        dialog.Destroy();
        Stage.Input.PressKey(new(Key.Return));
        Assert.Single(Calls);
    }

    [Fact]
    public void The_caret_stays_at_its_letter_when_the_field_changes_width()
    {
        var field = FocusedField(InputKind.Line);
        Stage.Input.Type("Derya");
        // The caret is the only Box inside the field. It is measured from the field's left edge,
        // because a centred field that grows from 300 to 600 moves that edge by 150.
        float CaretFromLeft() => field.Descendants().OfType<Box>().Single().ScreenPosition.X - field.ScreenRect.Min.X;
        var before = CaretFromLeft();

        field.Width(600);
        Run();

        Assert.Equal(before, CaretFromLeft(), tolerance: 0.01f);
    }

    [Fact]
    public void A_field_is_not_told_that_it_has_the_focus_when_the_one_before_took_it_back()
    {
        var first = FocusedField(InputKind.Line);
        var second = Canvas.Add(new InputField(new(), new(), padding: 0));
        // The first field takes the focus back while it is being handed over, so by the time the
        // second could be told, it no longer has it.
        first.FocusChanged += _ => first.IsFocused = true;
        second.FocusChanged += focused => Assert.False(focused);

        second.IsFocused = true;

        Assert.True(first.IsFocused);
    }

    [Fact]
    public void A_field_edits_with_caret_selection_and_clipboard_within_its_limit()
    {
        var field = FocusedField(InputKind.Line).Set(field => field.CharacterLimit = 12);

        Stage.Input.Type("ğüş ıöçİ");
        // Selects the last word, which is then cut. Backspace removes the space before it, leaving
        // "ğüş", and the click at the left edge puts the caret in front.
        Stage.Input.PressKey(new(Key.Left, Shift: true, Control: true));
        Stage.Input.PressKey(new(Key.X, Control: true));
        Stage.Input.PressKey(new(Key.Backspace));
        Click(field.ScreenRect.Min + new Vector2(1, 20));
        // Pasting four letters gives lengths 7 and 11. The third paste has room for one letter
        // only, up to the limit of 12.
        for (var i = 0; i < 3; i++)
            Stage.Input.PressKey(new(Key.V, Control: true));

        Assert.Equal("ıöçİıöçİığüş", field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = FocusedField(InputKind.Password);

        Stage.Input.Type("sır");
        Stage.Input.PressKey(new(Key.A, Control: true));
        Stage.Input.PressKey(new(Key.C, Control: true));

        Assert.Equal(("sır", "•••", ""), (field.Text, field.Label!.Text, Stage.Shell.Clipboard));
    }

    /// <summary>
    /// The first row is well formed and loses its tags. The others have a bad colour, unmatched or
    /// unfinished tags, or an unknown sprite, and stay as written.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#FF0000>b</color><size=\"50\">c</size>", "abc")]
    [InlineData("<color=#12>a</color>", "<color=#12>a</color>")]
    [InlineData("</b><size=NaN><i>a<", "</b><size=NaN><i>a<")]
    [InlineData("<sprite name=\"unknown\">", "<sprite name=\"unknown\">")]
    public void A_malformed_tag_is_shown_as_text(string source, string shown)
    {
        Assert.Equal(shown, EngineInsides.ReadsAs(source));
        Assert.Equal(source, EngineInsides.ReadsAs(RichText.Escape(source)));
    }

    [Theory]
    [InlineData(400, false)]
    [InlineData(170, false)]
    [InlineData(60, true)]
    public void Text_shrinks_and_then_ends_in_an_ellipsis_rather_than_leave_its_rectangle(float width, bool truncated)
    {
        var label = Canvas.Add(new Label { Text = "Abdurrahman_Çelebi", FontSize = 20 }.Sized(width, 30));

        var right = Stage.BuildDrawList().Vertices.ToArray().Max(vertex => vertex.Position.X);

        Assert.Equal(truncated, label.IsTruncated);
        // The rightmost vertex drawn must stay within 3 units of the label's right edge. The lower
        // bound catches a label that draws next to nothing.
        Assert.InRange(right, label.ScreenRect.Min.X + 30, label.ScreenRect.Max.X + 3);
    }

    [Fact]
    public void Art_fills_radially_and_only_a_sound_bitmap_is_taken_from_the_network()
    {
        var svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#fff"/></svg>
            """u8.ToArray();
        Canvas.Add(new Image(Sprite.Decode(svg)) { FillMethod = FillMethod.Radial, FillAmount = 0.25f }.Sized(200));

        using var picture = Snapshot.Take(Stage);

        // The image spans 540 to 740 by 300 to 500. Both points lie near corners of it, but only
        // one is in the quarter that is filled.
        Assert.Equal((Color.White, Color.Black), (picture.ColorAt(new(730, 490)), picture.ColorAt(new(550, 490))));
        Assert.Equal(Stage.ScreenSize, Sprite.DecodeBitmap(picture.ToJpeg())?.Size);
        // An SVG, which Sprite.Decode accepts, an empty array and a PNG cut to 40 bytes must give
        // null and not throw.
        Assert.All([svg, [], picture.ToPng()[..40]], bytes => Assert.Null(Sprite.DecodeBitmap(bytes)));
    }

    InputField FocusedField(InputKind kind)
    {
        var field = Canvas.Add(new InputField(new(), new(), padding: 0, kind).Sized(300, 40));
        Run();
        Click(Middle);
        return field;
    }
}
