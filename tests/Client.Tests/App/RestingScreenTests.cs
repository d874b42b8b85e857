using Zelvendo.Client.Social.Videos;
using Zelvendo.Client.Social.Wheel;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Tweening;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.App;

/// <summary>
/// What a screen costs while the player only looks at it: how often the window is drawn again, and how much of it. A screen
/// that animates a small icon must not repaint the whole window, nor more often than the animation's steps.
/// </summary>
public class RestingScreenTests
{
    const float Seconds = 3;

    /// <summary>Besides the steps of the resting animations, a clock that shows seconds may draw once a second.</summary>
    const float MostDrawsPerSecond = Tween.RestingSteps + 2;

    /// <summary>The share of the window that one redraw of a resting screen may paint.</summary>
    const float MostShare = 0.04f;

    public static TheoryData<string> Screens => ["sign-in", "home", "salon", "table", "empty table"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_resting_screen_repaints_only_what_moves_and_no_more_often_than_its_animations_step(string screen)
    {
        using var game = new TestGame();
        Rest(game, screen);
        game.Run(2);

        var damage = new Damage();
        var size = game.Stage.ScreenSize;
        damage.Track(game.Stage.BuildDrawList(), size);
        var (draws, revision, worst) = (0, game.Stage.Revision, 0f);
        for (var until = game.Stage.Time + Seconds; game.Stage.Time < until;)
        {
            game.Step();
            if (game.Stage.Revision == revision)
                continue;

            revision = game.Stage.Revision;
            damage.Track(game.Stage.BuildDrawList(), size);
            var painted = 0f;
            foreach (var area in damage.Areas)
                painted += area.Width * area.Height;
            (draws, worst) = (draws + (painted > 0 ? 1 : 0), Math.Max(worst, painted / (size.X * size.Y)));
        }

        Assert.True(draws <= MostDrawsPerSecond * Seconds, $"{screen}: {draws} redraws in {Seconds} s");
        Assert.True(worst <= MostShare, $"{screen}: a redraw painted {worst:P1} of the window");
    }

    [Fact]
    public void The_home_screen_animates_its_wheel_and_video_icons_at_rest()
    {
        using var game = new TestGame();
        game.SignIn();
        game.Run(1);
        var (wheel, video) = (game.Find<FortuneWheelButtonView>().Whell, game.Find<RewardedVideoButtonView>().ButtonView);
        var seen = new HashSet<(float, Vector2)>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            seen.Add((wheel.Rotation, video.Scale));
        }

        // A second of frames shows the steps of both animations, and no more of them than a second has.
        Assert.InRange(seen.Count, Tween.RestingSteps / 2, Tween.RestingSteps + 1);
    }

    static void Rest(TestGame game, string screen)
    {
        switch (screen)
        {
            case "sign-in":
                game.SignInChoice();
                break;
            case "home":
                game.SignIn();
                break;
            case "salon":
                game.SignIn();
                game.EnterSalon();
                break;
            case "empty table":
                game.SignIn();
                game.CreateTable(TableActions.FourSeats);
                break;
            case "table":
                game.SignIn();
                game.PlayAgainstRobots(TableActions.FourSeats);
                game.WaitForMyTurn();
                break;
        }

        game.Stage.Input.MovePointer(new(2, 2));
    }
}
