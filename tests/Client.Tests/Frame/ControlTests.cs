/*
 * Checks two layout controls on a test stage: the canvas that picks its reference size from the
 * window's shape, and the list that snaps to an item.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Engine.Layouts;

namespace Zelvendo.Client.Tests.Frame;

public class ControlTests : FrameFixture
{
    /// <summary>
    /// The cases close in on a boundary: 1900 × 1000 is 1.9 and still counts as 16:9, while 1600 ×
    /// 800 is 2 and counts as 21:9.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "16:9", 1280)]
    [InlineData(1600, 800, "21:9", 1550)]
    [InlineData(1280, 800, "3:2", 1280)]
    [InlineData(1024, 768, "4:3", 1700)]
    [InlineData(1900, 1000, "16:9", 1280)]
    public void The_reference_size_follows_the_shape_of_the_window(int width, int height, string ratio, int referenceWidth)
    {
        var canvas = Stage.Root.Add(new CanvasRatioManager());
        Stage.ScreenSize = new(width, height);
        Run();

        Assert.Equal((ratio, new(referenceWidth, 800)), (CanvasRatioManager.ratio, canvas.ReferenceSize));
        Assert.InRange(Math.Min(canvas.Size.X / 1280, canvas.Size.Y / 800), 0.999, 1.06);
    }

    [Fact]
    public void A_snapping_list_shows_only_its_centred_item_at_full_size()
    {
        var row = Layout.Row(gap: 100).With([.. Enumerable.Range(0, 5).Select(_ => new Node().Sized(200))]);
        var list = Stage.Root.Add(new Canvas()).Add(new ScrollRectHorizontalSnap(row).Sized(200));
        Run(0.5f);
        Assert.Equal([1, 0.8f, 0.8f, 0.8f, 0.8f], row.Children.Select(item => item.Scale.X));

        // Items are 200 wide with gaps of 100, so they start 300 apart and offset 600 centres the
        // third.
        list.Scroll.Offset = 600;
        Run(0.5f);
        Assert.Equal([0.8f, 0.8f, 1, 0.8f, 0.8f], row.Children.Select(item => item.Scale.X));
    }
}
