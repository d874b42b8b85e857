/*
 * Checks tweens and routines by advancing the stage's time with Run and then comparing node
 * properties or the texts gathered in Calls. Canvas, Stage, Run and Calls come from StageTest, and
 * the constructor adds the one node that the tests animate. Expected values follow from the time
 * run so far, so changing a duration or a Run changes the numbers asserted after it.
 */
using Zelvendo.Engine.Routines;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Tweening;

namespace Zelvendo.Engine.Tests.Tweening;

public class TweenTests : StageTest
{
    readonly Node node;

    public TweenTests() => node = Canvas.Add(new Node());

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_eases_out()
    {
        // The node is moved to 100 at 0.4 s, before the delay ends. At 1.0 s half the tween has
        // passed, and easing out has covered three quarters of the way from 100 to 200: 175.
        node.MoveXTo(200, 1).Delay(0.5f).OnComplete(() => Calls.Add("done"));
        Run(0.4);
        node.Position = new(100, 7);

        Run(0.6);
        AssertNear(new(175, 7), node.Position);

        Run(0.5);
        Assert.Equal((new(200, 7), "done"), (node.Position, Assert.Single(Calls)));
    }

    [Fact]
    public void Sequences_loop_and_a_yoyo_comes_back()
    {
        // One round lasts 2 × 0.2 + 0.1 = 0.5 s, so the callback runs at 0.5 and 1.0, with alpha
        // back at 1.
        Tween.Sequence(
            node.FadeTo(0, 0.2f).Loops(2, yoyo: true),
            Tween.After(0.1f, () => Calls.Add($"{Stage.Time:0.0} {node.Alpha}"))).Loops(2).OnComplete(() => Calls.Add("done"));

        Run(2);

        Assert.Equal([$"{0.5} 1", $"{1.0:0.0} 1", "done"], Calls);
        Assert.Empty(Stage.Tweens.Running);
    }

    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 75, 0)]
    public void A_killed_tween_stays_or_jumps_to_its_end(bool complete, float x, int completions)
    {
        node.MoveXTo(100, 1).OnComplete(() =>
        {
            Calls.Add("done");
            // Killing with completion from within the completion callback must not call it a
            // second time.
            node.KillTweens(complete: true);
        });
        Run(0.5);

        node.KillTweens(complete);
        Run(1);

        AssertNear(new(x, 0), node.Position);
        Assert.Equal(completions, Calls.Count);
    }

    [Fact]
    public void A_turn_takes_the_shorter_way_and_a_shake_ends_where_it_began()
    {
        (node.Rotation, node.Position) = (350, new(5, 5));
        // From 350 to 10 the short way is 20 degrees forward, so halfway is 360, which reads as 0.
        node.RotateTo(10, 1).Eased(Ease.Linear);
        node.Shake(1, strength: 100);

        Run(0.5);
        Assert.Equal(0, node.Rotation, 2);
        Assert.NotEqual(new(5, 5), node.Position);

        Run(0.5);
        AssertNear(new(5, 5), node.Position);
    }

    [Fact]
    public void A_sequence_may_end_in_an_endless_tween()
    {
        // The fade starts at 0.2 s. At 1.7 s it is 1.5 s in, halfway back up, at 0.5. Having no
        // end to jump to, it stays there when completed.
        Tween.Sequence(node.MoveXTo(100, 0.2f), node.FadeTo(0, 1).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true));

        Run(1.7);
        node.KillTweens(complete: true);

        Assert.Equal(100, node.Position.X);
        Assert.Equal(0.5, node.Alpha, 3);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_none_starts_on_a_destroyed_owner()
    {
        Routine? routine = null;
        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                Calls.Add("step");
                // The first step runs inside StartRoutine, when routine is still null. The second
                // stops itself, and its yield brings no third.
                routine?.Stop();
                yield return Wait.NextFrame;
            }
        }

        routine = node.StartRoutine(Steps());
        Run(1);
        Assert.Equal(2, Calls.Count);

        node.Destroy();
        node.StartRoutine(Steps());
        Assert.Equal(2, Calls.Count);
    }

    [Fact]
    public void Routines_and_repeated_calls_keep_their_times_and_end_with_their_owner()
    {
        IEnumerable<Wait> Steps()
        {
            Calls.Add("at once");
            yield return Wait.Seconds(0.5f);
            Calls.Add("waited");
            yield return Wait.Seconds(1);
            Calls.Add("too late");
        }

        node.StartRoutine(Steps());
        node.Every(0.4f, () => Calls.Add("tick"));
        Run(1);
        node.Destroy();
        Run(2);

        // Ticks fall at 0.4 and 0.8 around the wait that ends at 0.5. The owner is gone at 1.0,
        // before the next tick at 1.2 and the end of the second wait at 1.5.
        Assert.Equal(["at once", "tick", "waited", "tick"], Calls);
    }
}
