/*
 * Checks which parts of the window `Damage` reports after a change. The constructor lays a
 * background, forty small boxes and two larger coloured ones, and tracks them once so that the
 * first, whole frame is out of the way. Each test then changes some nodes, calls `Track` and
 * measures the reported areas. `damage` compares each draw list with the one tracked before, so
 * every call also sets the base for the next.
 */
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Widgets;

namespace Zelvendo.Engine.Tests.Rendering;

/// <summary>Where the window must be painted again after a change, on a stage of still boxes.</summary>
public sealed class DamageTests : StageTest
{
    readonly Damage damage = new();
    readonly Box left, right;

    public DamageTests()
    {
        Canvas.Add(new Box { Color = Color.Rgb(0x203040) }.Fill());
        // Ten columns by four rows: box 13 stands at x = 30 + 3 × 120 = 390 and y = 30 + 1 × 180 =
        // 210.
        for (var i = 0; i < 40; i++)
            Canvas.Add(new Box { Color = Color.White }.Sized(20).At(Anchor.BottomLeft, 30 + i % 10 * 120, 30 + i / 10 * 180));
        left = Canvas.Add(new Box { Color = Color.Rgb(0xC03020) }.Sized(50).At(Anchor.TopLeft, 100, -100));
        right = Canvas.Add(new Box { Color = Color.Rgb(0x20C030) }.Sized(50).At(Anchor.BottomRight, -100, 100));
        Track();
    }

    [Fact]
    public void The_first_frame_and_a_still_one_after_it_are_painted_whole_and_not_at_all()
    {
        var first = new Damage();
        first.Track(Stage.BuildDrawList(), Stage.ScreenSize);
        Assert.True(first.IsWhole);

        Stage.Invalidate();
        Track();
        Assert.Empty(damage.Areas.ToArray());
    }

    /// <summary>The window is 1280 × 800 pixels from its top-left corner; the left box starts at (100, 100), 50 wide.</summary>
    [Fact]
    public void A_moving_box_damages_where_it_was_and_where_it_is_and_two_far_apart_damage_two_places()
    {
        left.Position += new Vector2(10, 0);
        Track();
        var area = Assert.Single(damage.Areas.ToArray());
        Assert.InRange(area.Min.X, 97, 100);
        Assert.InRange(area.Max.X, 160, 163);
        // The box covered x 100 to 150 and now covers 110 to 160, so both places join into 60 ×
        // 50. The upper bound leaves three pixels on each side for soft edges.
        Assert.InRange(area.Width * area.Height, 60 * 50, 66 * 56);

        left.Rotation = 10;
        right.Scale = new(1.2f);
        Track();
        Assert.Equal(2, damage.Areas.Length);
        // Turned by 10 degrees, the left box spans about 58 pixels; scaled by 1.2, the right one
        // spans 60. Both stay well under 80, and one area around the two would be far larger.
        Assert.All(damage.Areas.ToArray(), rect => Assert.InRange(rect.Width * rect.Height, 50 * 50, 80 * 80));
    }

    [Fact]
    public void What_comes_or_goes_damages_its_own_place_though_everything_after_it_is_drawn_later()
    {
        var added = Canvas.Add(new Box { Color = Color.White }.Sized(30).At(Anchor.Center));
        // Right above the background, so all the other boxes move one place on in the draw list
        // without changing on screen.
        added.SiblingIndex = 1;
        Track();
        Assert.All(damage.Areas.ToArray(), rect => Assert.InRange(rect.Width * rect.Height, 1, 2 * 34 * 34));

        added.Destroy();
        Track();
        Assert.InRange(damage.Areas.ToArray().Sum(rect => rect.Width * rect.Height), 30 * 30, 2 * 34 * 34);
    }

    [Fact]
    public void Many_changes_join_into_a_few_areas_and_a_change_over_most_of_the_window_paints_it_whole()
    {
        // Skips the background and moves the forty small boxes, which is more changes than there
        // may be areas.
        foreach (var box in Canvas.Children.Skip(1).Take(40))
            box.Position += new Vector2(0, 5);
        Track();
        Assert.InRange(damage.Areas.Length, 1, Damage.MostAreas);
        Assert.False(damage.IsWhole);

        Canvas.Children[0].Alpha = 0.5f;
        Track();
        Assert.True(damage.IsWhole);

        // After `Forget` nothing is left to compare with, so the next frame counts as whole though
        // nothing has changed.
        damage.Forget();
        Track();
        Assert.True(damage.IsWhole);
    }

    void Track()
    {
        Stage.Tick();
        damage.Track(Stage.BuildDrawList(), Stage.ScreenSize);
    }
}
