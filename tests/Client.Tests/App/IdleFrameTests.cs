namespace Zelvendo.Client.Tests.App;

public class IdleFrameTests
{
    [Fact]
    public void A_frame_of_the_resting_sign_in_screen_allocates_nothing_lays_nothing_out_and_draws_nothing()
    {
        using var game = new TestGame();
        var choice = game.SignInChoice();
        game.Stage.Input.MovePointer(game.ReachablePoint(choice.GuestLoginButton)!.Value);
        game.Run(1);
        var (layouts, revision) = (game.Stage.LayoutCount, game.Stage.Revision);

        // Long enough for the sweep over lazy rows to run and pause, and for a second of every clock.
        for (var until = game.Stage.Time + 3; game.Stage.Time < until;)
        {
            game.Server.AdvanceSeconds(TestGame.FrameSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Stage.Tick();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal((layouts, revision), (game.Stage.LayoutCount, game.Stage.Revision));
    }
}
