/*
 * Tests the row of tier cards on the home screen: which card starts in front, how dragging moves
 * the row, and when it must ignore the pointer. Most tests drag or press on the front card and
 * then read ActiveIndex. A listener on PlayNowSignal tells a tap from a drag, since a tap on a
 * card asks for a game.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.HowTo;
using Zelvendo.Client.Lobby.Tiers;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Server.Rooms;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class CarouselTests
{
    static readonly Vector2 OnFrontCard = new(640, 520);

    /// <summary>
    /// Places run outwards from the front card at 0: the next at 340, then 650, and the previous at
    /// -340, then -650, wrapping round the ends. In the last case the fourth card leads with 80
    /// users although the second has 300, so the fullest tier does not simply win.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 340 })]
    [InlineData(new[] { 9, 111, 0, 0 }, new[] { 0, 340, 650, -340 })]
    [InlineData(new[] { 50, 300, 120, 80, 0 }, new[] { 650, -650, -340, 0, 340 })]
    public void The_first_lively_tier_stands_in_front_and_the_others_fan_out(int[] userCounts, int[] places)
    {
        using var game = new TestGame();
        var templates = game.SignIn().LobbyItemTemplates;
        var carousel = game.App.gameCanvas.Add(new LobbyContainerView { Disabler = new() });
        foreach (var users in userCounts)
            carousel.Add(templates.Tarnelo()).VO = new() { UserCount = users };

        game.RunUntil(() => carousel.GetActive() is not null);

        Assert.Equal(places, carousel.Children.Select(card => (int)card.Position.X));
        Assert.Equal(new Vector2(0, 125), carousel.GetActive()!.Position);
    }

    /// <summary>
    /// The cases lie on both sides of each limit: 50 pixels step while 49 spring back, and 19 still
    /// count as a tap while 20 do not. Dragging right from the first card wraps round to index 7.
    /// </summary>
    [Theory]
    [InlineData(-50, 1, false)]
    [InlineData(400, 7, false)]
    [InlineData(-49, 0, false)]
    [InlineData(20, 0, false)]
    [InlineData(19, 0, true)]
    public void A_drag_steps_springs_back_or_counts_as_a_tap(float pixels, int front, bool taps)
    {
        using var game = new TestGame();
        var carousel = game.SignIn().LobbyContainer;
        var tapped = false;
        game.Get<PlayNowSignal>().AddListener(tier => tapped = true);

        game.Stage.Input.Press(OnFrontCard);
        game.Stage.Input.MovePointer(OnFrontCard + new Vector2(pixels, 0));
        game.Step();
        // The card follows the pointer in proportion and stops at one place's width: -50 pixels
        // give -53.125, and 400 are clamped to 340.
        Assert.Equal(340 * Math.Clamp(pixels / 320, -1, 1), carousel.GetActive()!.Position.X, precision: 2);
        game.Stage.Input.Release(game.Stage.Input.PointerPosition);
        game.Run(0.6f);

        Assert.Equal((front, taps), (carousel.ActiveIndex, tapped));
        Assert.Equal((new Vector2(0, 125), Vector2.One), (carousel.GetActive()!.Position, carousel.GetActive()!.Scale));
        Assert.False(carousel.Disabler.Active);
    }

    [Fact]
    public void A_flick_that_fits_into_one_frame_taps_no_card()
    {
        using var game = new TestGame();
        var carousel = game.SignIn().LobbyContainer;
        var tapped = false;
        game.Get<PlayNowSignal>().AddListener(tier => tapped = true);

        // With no frames between press and release, the carousel must still see the distance, step
        // once and not take the release for a tap.
        game.Drag(OnFrontCard, new(-100, 0), frames: 0);

        Assert.Equal((1, false), (carousel.ActiveIndex, tapped));
    }

    [Fact]
    public void The_carousel_stands_still_behind_a_dialog_and_under_the_bars()
    {
        using var game = new TestGame();
        var home = game.SignIn();
        var left = new Vector2(-200, 0);

        // This drag starts away from the front card, under the bars. Each of the three blocked
        // drags is long enough to step, so an index of 0 shows that none got through.
        game.Drag(new Vector2(760, 760), left);
        game.Click(home.HelpButton);
        game.Drag(OnFrontCard, left);
        game.Click(game.Find<HowToView>().BackButton);
        game.Get<ShowAlertSignal>().Dispatch(AlertVO.Notice("In the way"));
        game.Find<AlertView>();
        game.Drag(OnFrontCard, left);
        game.AnswerAlert();
        Assert.Equal(0, home.LobbyContainer.ActiveIndex);

        // One drag and one press of the button move two places, which proves that the carousel
        // works again once the dialogs are gone.
        game.Drag(OnFrontCard, left);
        game.Click(game.FindAll<Button>().Single(button => button.Name == "forward"));
        Assert.Equal(2, home.LobbyContainer.ActiveIndex);
    }

    [Fact]
    public void Only_tiers_with_a_picture_get_a_card_whatever_the_case_of_their_names()
    {
        var defaults = new TierSettings();
        // Declared before the game, so it is disposed after it.
        using var server = new TestServer(defaults with
        {
            Tiers = [defaults.Tiers[0], new("TARNELO", "Tarnelo", 10, 20), new("yeni", "Yeni", 10, 20), defaults.Tiers[^1]],
        });
        using var game = new TestGame(server: server);

        var cards = game.SignIn().LobbyContainer.Children.Cast<LobbyItemView>();

        // The name in capitals still finds its picture, while "yeni" and one of the default tiers
        // get no card.
        Assert.Equal(["seriSalon", "TARNELO"], cards.Select(card => card.VO!.Name));
    }
}
