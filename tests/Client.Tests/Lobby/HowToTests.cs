/*
 * Drives the rules dialog of the lobby through a running TestGame, once by its buttons and once by
 * dragging. Open signs in, clicks the help button and hands back the view, so both tests start on
 * page 0 of five. The tests then compare page, buttons and dots after the input has had its
 * effect.
 */
using Zelvendo.Client.Lobby.HowTo;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class HowToTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_rules_have_five_pages_that_fit(string language)
    {
        using var game = new TestGame(language);
        var rules = Open(game);

        for (var page = 0; page < 5; page++)
        {
            // On page 0 the pair is (false, true), on page 4 (true, false), and (true, true)
            // between them, so both ends of the row are covered.
            Assert.Equal((page > 0, page < 4), (rules.PreviousButton.Interactable, rules.NextButton.Interactable));
            game.SavePicture(page == 0 ? nameof(HowToView) : $"{nameof(HowToView)}-{page + 1}");
            game.Click(rules.NextButton);
        }

        Assert.False(game.Reads("_END_OF_PAGE_") || game.Reads("_GAME_TITLE_") || game.Reads("<"));
        game.ClickAt(new(40, 400));
        Assert.True(rules.IsDestroyed);
    }

    [Theory]
    [InlineData(-300, 0)]
    [InlineData(-400, 1)]
    [InlineData(-1500, 2)]
    [InlineData(-9000, 4)]
    [InlineData(500, 0)]
    public void A_drag_settles_on_the_nearest_page_and_lights_its_dot(float pixels, int page)
    {
        using var game = new TestGame();
        var rules = Open(game);

        game.Drag(rules.Scroller, new(pixels, 0));
        game.Run(1);

        // Pages lie 677 apart, so the turning point is about 338: a drag of -300 falls back to
        // page 0, -400 goes on to page 1 at -677. -9000 and 500 overshoot the ends and are held at
        // pages 4 and 0.
        Assert.Equal(-677 * page, rules.Scroller.Content.Position.X);
        var lit = Assert.Single(rules.DotsContainer.Children.Cast<Box>(), dot => dot.Color == rules.DotColorActive);
        Assert.Equal(page, lit.SiblingIndex);
    }

    static HowToView Open(TestGame game)
    {
        game.Click(game.SignIn().HelpButton);
        return game.Find<HowToView>();
    }
}
