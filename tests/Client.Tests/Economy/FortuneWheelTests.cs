/*
 * Plays the fortune wheel from the spin to the payment. SpinAndCollect is the core: it waits
 * through ReadyWheel, drags and spins, reads from the SVG drawing which amount lies under the
 * pointer, and compares that with the panel and with the chips paid. The tests around it vary the
 * drawn slice, the language, the window size, the advert for an extra spin and the eight-hour
 * wait.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Social.Wheel;
using Zelvendo.Engine.Audio;
using Zelvendo.Server.Storage;
using static Zelvendo.Client.Tests.Economy.EconomySteps;

namespace Zelvendo.Client.Tests.Economy;

public sealed class FortuneWheelTests
{
    const int DailyBonus = 1000;

    /// <summary>
    /// Slices 0 to 13, one for each of the fourteen sectors that AmountDrawnAt expects in the
    /// drawing.
    /// </summary>
    public static TheoryData<int> Slices => [.. Enumerable.Range(0, 14)];

    [Theory]
    [MemberData(nameof(Slices))]
    public void The_pointer_stops_on_the_drawn_amount_that_is_paid(int slice)
    {
        using var game = new TestGame();
        var home = game.SignIn();
        // The row fixes the slice in advance, so it has to be written before the button opens the
        // wheel.
        game.Server.Run((Database database) => database.Execute(
            "INSERT INTO wheels (account_id, extra_spin, slice, owed) VALUES (@AccountId, 0, @slice, 0)",
            new { game.AccountId, slice }));
        game.KeepsWheel = true;
        game.Click(home.FortuneWheelButton.Button);

        SpinAndCollect(game, picture: $"FortuneWheelView-slice{slice}");
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_new_player_spins_once_more_for_an_advert_and_again_after_eight_hours(string language)
    {
        using var game = new TestGame(language) { KeepsWheel = true };
        var button = game.SignIn().FortuneWheelButton;
        var wheel = game.Find<FortuneWheelView>();
        game.SavePicture(nameof(FortuneWheelView), settleSeconds: 1.5f);

        SpinAndCollect(game, picture: "FortuneWheelView-won");
        game.SavePicture("FortuneWheelView-flight");
        game.RunUntil(() => wheel.ExtraRollContainer.Active);
        game.SavePicture("FortuneWheelView-extra");
        game.Click(wheel.YesButton);
        game.WatchAdvert();
        SpinAndCollect(game);
        game.WaitUntilGone<FortuneWheelView>(limit: 3);

        game.SavePicture(nameof(FortuneWheelButtonView));
        Assert.False(button.Button.Interactable);
        var left = TimeSpan.Parse(button.TimerText.Text, CultureInfo.InvariantCulture);
        // 7.98 hours is 72 seconds short of eight, which leaves room for the game time that passes
        // between the spin and this reading.
        Assert.InRange(left, TimeSpan.FromHours(7.98), TimeSpan.FromHours(8));
        // The timer must run, not just show a figure: from 07:59:50 it has to reach 07:59:48
        // within three seconds.
        game.RunUntil(() => button.TimerText.Text == $"{left - TimeSpan.FromSeconds(2)}", limit: 3);

        // Jumps to two minutes before the end, where the button must still be shut, and lets the
        // rest pass in ordinary steps so that the opening itself is seen.
        game.Skip(left - TimeSpan.FromMinutes(2));
        Assert.False(button.Button.Interactable);
        game.RunUntil(() => button.Button.Interactable, limit: 600);
        game.Click(button.Button);
        SpinAndCollect(game);
        game.Click(game.Find<FortuneWheelView>().NoButton);
        game.WaitUntilGone<FortuneWheelView>();
        game.RunUntil(() => button.TimerText.Text == "07:59:40");
    }

    /// <summary>
    /// Clockwise lowers Rotation. A drag of 100 to the right or of -100 along y turns the wheel by
    /// -50; the third drag goes the other way and must leave it at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 20, -50)]
    [InlineData(0, -100, -50)]
    [InlineData(-60, 60, 0)]
    public void The_wheel_follows_a_drag_clockwise_only_and_closing_it_mid_spin_still_pays(float x, float y, float turn)
    {
        using var game = new TestGame(size: new(2560, 1600)) { KeepsWheel = true };
        game.SignIn();
        var view = ReadyWheel(game);
        var grip = view.Wheel.ScreenPosition + new Vector2(100, 200);

        game.Stage.Input.Press(grip);
        game.Stage.Input.MovePointer(grip + 2 * new Vector2(x, y));
        game.Step();
        Assert.Equal(turn, view.Wheel.Rotation, tolerance: 0.01f);
        var mixer = game.App.Device.Mixer;
        // Drains the sounds that are already playing, so that a voice counted after the release
        // belongs to the spin.
        Listen(mixer, seconds: 10);
        game.Stage.Input.Release(grip);
        game.Step();
        Assert.True(mixer.VoiceCount > 0, "The spin is silent.");
        game.Click(view.CloseButton);

        game.RunUntil(() => game.Chips > StartingChips + DailyBonus, limit: 2);
        Assert.False(game.Shows<FortuneWheelView>());
        // Sounds may take up to half a second to die away after the wheel has closed.
        Listen(mixer, seconds: 0.5f);
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>Plays what the mixer holds for so long, or until it has nothing more.</summary>
    static void Listen(AudioMixer mixer, float seconds)
    {
        // A tenth of a second of samples for all channels, matching the 0.1 taken off per round;
        // 0.5 seconds thus take about five rounds.
        var tenth = new float[AudioMixer.SampleRate / 10 * AudioMixer.Channels];
        for (var left = seconds; left > 0 && mixer.VoiceCount > 0; left -= 0.1f)
            mixer.Mix(tenth);
    }

    [Fact]
    public void A_skipped_advert_closes_the_wheel_which_stays_shut_at_the_next_start()
    {
        using var game = new TestGame { KeepsWheel = true };
        game.SignIn();
        SpinAndCollect(game);
        var chips = game.Chips;

        game.Click(game.Find<FortuneWheelView>().YesButton);
        game.SkipAdvert();
        game.WaitUntilGone<FortuneWheelView>();
        game.Restart();
        var button = game.SignIn().FortuneWheelButton;

        // Waiting for the countdown makes sure that the wheel's state has arrived after the
        // restart. Without it, the absence of the wheel would prove nothing.
        game.RunUntil(() => button.TimerText.Text.StartsWith("07:59", StringComparison.Ordinal));
        Assert.Equal((chips, false), (game.Chips, game.Shows<FortuneWheelView>()));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_wheel_can_be_played_in_a_narrow_and_in_a_wide_window(int width, int height)
    {
        using var game = new TestGame("en", size: new(width, height)) { KeepsWheel = true };
        game.SignIn();

        SpinAndCollect(game, picture: $"FortuneWheelView-{width}x{height}");
    }

    /// <summary>
    /// Waits until a spin can start: the wheel accepts one, the question about an extra spin is
    /// closed and no loading screen covers the game.
    /// </summary>
    static FortuneWheelView ReadyWheel(TestGame game)
    {
        var view = game.Find<FortuneWheelView>();
        game.RunUntil(() => view.Wheel.CanSpin && !view.ExtraRollContainer.Active && !game.Shows<LoadingView>());
        return view;
    }

    /// <summary>Holds the picture under the pointer, the panel's figures and the server's pay against each other.</summary>
    static void SpinAndCollect(TestGame game, string? picture = null)
    {
        var (view, before) = (ReadyWheel(game), game.Chips);
        // A panel left from the spin before would satisfy the later wait at once, and its old
        // amount would be read.
        game.RunUntil(() => !view.RewardContainer.Active);
        game.Drag(view.Wheel, by: new(90, -30));
        // Read after the drag, so that the check for three turns counts the spin alone. From -20
        // to -1400, for example, is 1380 degrees, more than the 1080 required.
        var released = view.Wheel.Rotation;
        game.Click(view.Wheel);
        game.RunUntil(() => view.RewardContainer.Active);
        if (picture is not null)
            game.SavePicture(picture);

        var drawn = AmountDrawnAt(view.Wheel.PointOf(view.Pointer));
        Assert.True(released - view.Wheel.Rotation > 3 * 360, "The wheel has hardly turned.");
        // The panel shows the drawn amount and the total with the daily bonus: 500 under the
        // pointer would give 500 and 1500.
        Assert.Equal(($"{drawn}", $"{drawn + DailyBonus}"), (view.WheelBonusText.Text, view.TotalBonusText.Text));
        // The client's balance stays as it was until the player collects.
        Assert.Equal(before, game.Chips);
        game.Click(view.CollectButton);
        game.RunUntil(() => game.Chips != before);
        Assert.Equal(before + drawn + DailyBonus, game.Chips);
    }

    /// <summary>Reads the wheel's drawing, where each sector is followed by its amount, in a direction from its centre.</summary>
    static int AmountDrawnAt(Vector2 direction)
    {
        var drawing = File.ReadAllText(
            Path.Combine(Repository.Root, "src", "Client", "Resources", "Sprites", "Wheel", "wheel.svg"));
        // Groups 1 and 2 are the end of a sector's first edge, 3 and 4 that of its second, and 5
        // is the amount. Singleline lets the lazy gap run across line breaks to the next amount.
        var sectors = Regex.Matches(
            drawing, @"M0 0L(\S+) (\S+)A276 276 0 0 1 (\S+) (\S+)Z.*?#amount-(\d+)", RegexOptions.Singleline);
        // A change to the drawing that the pattern no longer matches fails here, rather than as a
        // missing sector below.
        Assert.Equal(14, sectors.Count);

        bool Holds(Match sector)
        {
            float Number(int group) => float.Parse(sector.Groups[group].Value, CultureInfo.InvariantCulture);
            // A cross product of edge and direction, with its signs set for SVG's y pointing down
            // and the direction's y pointing up. For straight up, (0, 1), a sector from (-60,
            // -269) to (60, -269) gives -60 and 60, so it holds the direction. A direction exactly
            // on an edge lies in no sector, and Single then throws.
            float SideOf(int edge) => Number(edge) * direction.Y + Number(edge + 1) * direction.X;
            return SideOf(1) < 0 && SideOf(3) > 0;
        }

        return int.Parse(sectors.Single(Holds).Groups[5].Value, CultureInfo.InvariantCulture);
    }
}
