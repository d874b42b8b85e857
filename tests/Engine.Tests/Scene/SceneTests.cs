/*
 * Checks the node tree as a player meets it: canvas scaling, placement under other parents, row
 * and column layout, stacking order, pointer input and the cost of an idle frame. Tests build
 * nodes on the inherited `Canvas`, step the stage where time or input matters, and read back
 * sizes, screen places or the display list. Positions on screen count from the bottom-left corner.
 * At the default 1280 × 800 one canvas unit is one pixel, so the expected numbers can be worked
 * out by hand.
 */
using Zelvendo.Engine.Layouts;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Widgets;

namespace Zelvendo.Engine.Tests.Scene;

public class SceneTests : StageTest
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 800, and the canvas grows along the
    /// other side. For 640 × 800 that is min(0.5, 1) = 0.5, which gives 1280 × 1600 units.
    /// </summary>
    [Theory]
    [InlineData(2560, 1600, 2, 1280, 800)]
    [InlineData(1920, 800, 1, 1920, 800)]
    [InlineData(640, 800, 0.5, 1280, 1600)]
    public void The_canvas_is_never_smaller_than_its_reference_size(
        int width, int height, float scale, float unitsX, float unitsY)
    {
        var corner = Canvas.Add(new Node().At(Anchor.TopRight, -10, -20).Sized(100, 50));
        Stage.ScreenSize = new(width, height);
        Run();

        Assert.Equal(new(unitsX, unitsY), Canvas.Size);
        // The node's right edge lies 10 units from the screen's and its top 20 units down. Its
        // left and bottom edges are therefore 110 and 70 units in, all times the scale.
        Assert.Equal(new Rect(width - 110 * scale, height - 70 * scale, 100 * scale, 50 * scale), corner.ScreenRect);
    }

    [Fact]
    public void A_node_keeps_its_place_on_screen_under_a_turned_and_scaled_parent()
    {
        var card = Canvas.Add(new Node { Rotation = 30 }.At(100, 0).Sized(10));
        var pile = Canvas.Add(new Node { Rotation = 90, Scale = new(2) }.At(Anchor.Center, Anchor.TopLeft).Sized(40));

        card.SetParent(pile, keepScreenPlace: true);

        // The card stays 100 to the right of the centre, at (740, 400). Seen from the pile, (0,
        // -50) doubled and turned by 90 degrees gives that same (100, 0). Its scale becomes 1 / 2
        // and its rotation 30 - 90 = -60.
        AssertNear(new(740, 400), card.ScreenPosition);
        AssertNear(new(0, -50), card.LocalPosition);
        AssertNear(new(0.5f), card.Scale);
        Assert.Equal(-60, card.Rotation, 3);
    }

    [Fact]
    public void Rows_and_columns_share_room_skip_hidden_children_and_follow_their_text()
    {
        var (text, rest, last) = (new Label { Wrap = true, Text = "bir" }, new Node().Grow(), new Node().Sized(50, 20));
        var row = Layout.Row(gap: 10).With(new Node().Sized(100, 40), new Node().Sized(30).Hidden(), rest, last);
        var column = Canvas.Add(Layout.Column(gap: 8, padding: 16).Width(332).With(text, row));
        var oneLine = text.Size.Y;

        // The column leaves 332 - 2 × 16 = 300 for the row. Less 100 and 50 for the fixed nodes
        // and two gaps of 10, the growing node gets 130. The hidden node takes neither room nor a
        // gap.
        Assert.Equal((130, column.ScreenRect.Max.X - 16), (rest.Size.X, last.ScreenRect.Max.X));
        Assert.Equal(32 + oneLine + 8 + 40, column.Size.Y, 3);

        text.Text = "bir\niki\nüç";
        // Sizes are read straight after the text changes, without a frame in between, so reading
        // them must bring the layout up to date.
        Assert.Equal(32 + 3 * oneLine + 8 + 40, column.Size.Y, 3);
    }

    [Fact]
    public void What_is_drawn_on_top_takes_the_click_across_canvases()
    {
        var other = Stage.Root.Add(new Canvas());
        Box Sheet(Node parent, int order, uint color) =>
            parent.Add(new Box { SortingOrder = order, CatchesPointer = true, Color = Color.Rgb(color) }.Sized(100));
        void AssertOnTop(Box box)
        {
            // Compares the hit test with the drawn pixel at the same point, so that input and
            // painting cannot disagree about which box is on top.
            using var picture = Snapshot.Take(Stage);
            Assert.Equal((box, box.Color), (Stage.Input.HitTest(new(640, 400)), picture.ColorAt(new(640, 400))));
        }

        var opener = Sheet(other, 100, 0xFF0000);
        Sheet(other, 5, 0x00FF00);
        AssertOnTop(opener);

        // Ties with `opener` at 100 and lies in the canvas that was made first, yet must come out
        // on top. The order of the tree alone does not settle such a tie.
        var opened = Sheet(Canvas, 100, 0x0000FF);
        AssertOnTop(opened);

        opener.BringToFront();
        AssertOnTop(opener);

        opener.Destroy();
        AssertOnTop(opened);
    }

    [Fact]
    public void Everything_shown_is_listed_once_by_sorting_order_then_by_raise_then_in_the_order_of_the_tree()
    {
        var (random, boxes) = (new Random(18), new List<Node> { Canvas });
        for (var i = 0; i < 300; i++)
        {
            // About a quarter of the boxes get an order of their own from 0 to 4, the others none.
            // The fixed seed makes the same tree on every run.
            int? order = random.Next(4) == 0 ? random.Next(5) : null;
            boxes.Add(boxes[random.Next(boxes.Count)].Add(new Box { SortingOrder = order }.Sized(10)));
            if (random.Next(8) == 0)
                boxes[random.Next(1, boxes.Count)].BringToFront();
        }

        var listed = Stage.Display.Entries.ToArray();

        // `OrderBy` is stable, so the two lists are equal only if the depths never fall along the
        // list.
        Assert.Equal(listed.OrderBy(entry => entry.Depth), listed);
        Assert.Equal(boxes.Skip(1).ToHashSet(), listed.Select(entry => entry.Node).Where(boxes.Contains).ToHashSet());
        // The sets compared above would hide a node that is listed twice, so this counts them.
        Assert.Equal(listed.Length, listed.DistinctBy(entry => entry.Node).Count());
    }

    [Fact]
    public void What_the_pointer_reveals_has_started_before_it_is_drawn()
    {
        var hint = Canvas.Add(new Node().Hidden());
        Canvas.Add(new Button().Sized(100)).StateChanged += _ => hint.Active = true;
        Stage.Input.MovePointer(new(640, 400));

        // A single frame: the button notices the pointer, its handler shows the hint, and the hint
        // must have started before that frame ends.
        Run();

        Assert.True(hint.IsStarted);
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing_and_lays_nothing_out()
    {
        var rows = Enumerable.Range(0, 50).Select(i => new Label { Text = $"{i}", Wrap = true });
        var list = new ScrollView(Layout.Column().With([.. rows])).Grow().Height(300);
        Canvas.Add(Layout.Row().Sized(600, 400).With(new Label { Text = "Kavro" }, list, new ScrollBar(list, new Box())));
        Stage.Input.MovePointer(new(640, 400));
        // Five frames and one draw list let first-time work finish before the counters are read.
        Run(0.1);
        Stage.BuildDrawList();
        var (layouts, revision, bytes) = (Stage.LayoutCount, Stage.Revision, GC.GetAllocatedBytesForCurrentThread());

        // Ticks the stage directly rather than through `Run`, so the fake clock stands still and
        // its own work is not counted.
        for (var frame = 0; frame < 10; frame++)
        {
            Stage.Tick();
            Stage.BuildDrawList();
        }

        // Allocations are compared first, before the later check can add its own.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal((layouts, revision), (Stage.LayoutCount, Stage.Revision));
    }

    /// <summary>
    /// Checks the answer and the shell's list together, so a refused address must neither report
    /// success nor reach the shell.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? url, bool opens) =>
        Assert.Equal((opens, opens), (Stage.OpenUrl(url), ((HeadlessShell)Stage.Shell).Opened.Count > 0));
}
