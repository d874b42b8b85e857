using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Rendering;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

/// <summary>What lies on the felt between games, and during them, with the table chat open beside it.</summary>
public sealed class OverlaysBesideChatTests
{
    /// <summary>The first card takes the first pile and its hidden cards.</summary>
    const string Deck = "7H 9S 3S JD  9H 9D 3D 3C  2C TD KS  7S";

    /// <summary>Least size of any text, in canvas units.</summary>
    const float LeastText = 15;

    public static TheoryData<int, int> Sizes => new() { { 1024, 768 }, { 1280, 800 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_overlay_of_the_table_lies_beside_the_open_chat_and_answers_where_it_is_drawn(int width, int height)
    {
        using var server = new TestServer(new TableSettings { TargetScores = [1] });
        using var game = new TestGame(server: server, size: new(width, height));
        server.Dealer.Stack(Cards.DeckStarting(Deck));
        var table = game.CreateTable(TableActions.TwoSeats with { Target = 1, TurnSeconds = 0 });
        var waiting = game.Find<GameStartingView>();
        game.Run(1);
        var alone = Drawn(game, waiting);

        var chat = OpenChat(game, table);
        AssertBeside(game, chat, waiting, $"waiting-{width}x{height}", waiting.StartWithBotButton);
        AssertSeatsReadable(table);
        ClickWhereDrawn(game, waiting.StartWithBotButton);
        game.RunUntil(() => waiting.StartNowButton.IsShown, limit: 10, what: "the countdown");
        AssertBeside(game, chat, waiting, $"countdown-{width}x{height}", waiting.StartNowButton);
        var banner = game.Find<WaitingView>();
        AssertBeside(game, chat, banner, $"{width}x{height}");
        Assert.False(
            Drawn(game, banner).Overlaps(waiting.StartNowButton.ScreenRect), "the banner lies over the countdown's button");

        // Closed, the chat gives the sheet back its place.
        CloseChat(game, chat);
        var back = Drawn(game, waiting);
        Assert.True(Vector2.Distance(alone.Min, back.Min) + Vector2.Distance(alone.Max, back.Max) < 1, $"{back}, not {alone}");

        // The first play takes the hidden cards.
        game.StartGame();
        game.PlayTurn();
        var hidden = game.Find<HiddenCardsView>();
        OpenChat(game, table);
        AssertBeside(game, chat, hidden, $"hidden-{width}x{height}", hidden.CloseButton, isCentred: false);
        ClickWhereDrawn(game, hidden.CloseButton);
        game.WaitUntilGone<HiddenCardsView>();
        CloseChat(game, chat);

        game.TakeBreak(table);
        var pause = game.Find<BreakView>();
        OpenChat(game, table);
        AssertBeside(game, chat, pause, $"break-{width}x{height}", pause.AbortButton);
        ClickWhereDrawn(game, pause.AbortButton);
        game.RunUntil(() => !server.Table().IsOnBreak, limit: 2);
        CloseChat(game, chat);

        game.PlayUntil(() => game.Shows<GameFinishedView>());
        var result = game.Find<GameFinishedView>();
        OpenChat(game, table);
        AssertBeside(game, chat, result, $"result-{width}x{height}");
        game.Run(1);
        Assert.True(game.Shows<GameFinishedView>());
    }

    /// <summary>
    /// A window resized while the chat is open moves the table as if the chat had been opened at the new size: every seat, card
    /// and sheet stays beside the chat and inside the window, and the own seat's gift button stays clear of the hand.
    /// </summary>
    [Fact]
    public void The_table_beside_the_open_chat_follows_the_window_s_size()
    {
        var sizes = new[] { (1024, 768), (1920, 1080), (1280, 800) };
        using var game = new TestGame(size: new(1280, 800));
        var table = game.PlayAgainstRobots(TableActions.FourSeats);
        game.RunUntil(() => game.IsTableAtRest && game.Hand.Count > 0, limit: 60);
        AssertGiftClear(game, table, "closed-1280x800");
        var chat = OpenChat(game, table);
        AssertGiftClear(game, table, "1280x800");
        foreach (var (width, height) in sizes)
        {
            Resize(game, width, height);
            AssertGiftClear(game, table, $"{width}x{height}");
        }

        CloseChat(game, chat);
        game.TakeBreak(table);
        var pause = game.Find<BreakView>();
        OpenChat(game, table);
        AssertClear(game, table, chat, pause, "1280x800");
        foreach (var (width, height) in sizes)
        {
            Resize(game, width, height);
            var resized = Places(game, table, pause);
            AssertClear(game, table, chat, pause, $"{width}x{height}");

            CloseChat(game, chat);
            OpenChat(game, table);
            var opened = Places(game, table, pause);
            var moved = resized.Zip(opened)
                .Where(pair => Vector2.Distance(pair.First.Rect.Min, pair.Second.Rect.Min)
                    + Vector2.Distance(pair.First.Rect.Max, pair.Second.Rect.Max) > 1)
                .Select(pair => $"{pair.First.What} at {pair.First.Rect}, not {pair.Second.Rect}");
            Assert.True(!moved.Any(), $"at {width}x{height}: {string.Join("; ", moved.Take(4))}");
        }
    }

    /// <summary>Changes the window's size between two frames, as the window does when its corner is dragged.</summary>
    static void Resize(TestGame game, int width, int height)
    {
        game.Stage.ScreenSize = new(width, height);
        game.Step();
        game.Step();
    }

    /// <summary>
    /// The own seat's gift button lies clear of the hand: no card is drawn over it, and beneath the dimming, which takes every
    /// press on the table while the chat is open, its middle is the gift's.
    /// </summary>
    static void AssertGiftClear(TestGame game, IngameView table, string size)
    {
        game.SavePicture($"IngameView-chat-gift-{size}");
        var gift = table.PlayerBottom.GiftButton;
        Assert.True(gift.IsShown, "the own seat has no gift button");
        var covering = game.Hand.Where(card => card.ScreenRect.Overlaps(gift.ScreenRect))
            .Select(card => card.ScreenRect.ToString());
        Assert.True(
            !covering.Any(), $"at {size} the gift button at {gift.ScreenRect} lies under cards at {string.Join(", ", covering)}");
        var isDimmed = table.Overlay.Active;
        table.Overlay.Active = false;
        var hit = game.Stage.Input.HitTest(gift.ScreenRect.Center);
        table.Overlay.Active = isDimmed;
        Assert.True(
            hit?.IsWithin(gift) == true, $"at {size} the gift button is drawn at {gift.ScreenRect} but {hit} is hit there");
    }

    /// <summary>The seats, the cards and the sheet lie beside the chat and inside the window.</summary>
    static void AssertClear(TestGame game, IngameView table, IngameChatPanelView chat, View sheet, string size)
    {
        game.SavePicture($"IngameView-chat-resized-{size}");
        var window = game.Stage.Root.ScreenRect.Inflate(1);
        foreach (var (what, rect) in Places(game, table, sheet))
        {
            Assert.False(rect.Overlaps(chat.ScreenRect), $"at {size} the chat at {chat.ScreenRect} covers {what} at {rect}");
            Assert.True(window.Contains(rect.Min) && window.Contains(rect.Max), $"at {size} {what} at {rect} is off the window");
        }
    }

    /// <summary>Where the seats, every card and the sheet are drawn, in a fixed order.</summary>
    static List<(string What, Rect Rect)> Places(TestGame game, IngameView table, View sheet) =>
    [
        .. table.Players.Where(seat => seat.IsShown).Select(seat => ($"the {seat.SeatPosition} seat", Bounds(seat))),
        .. game.FindAll<CardView>().Select((card, index) => ($"card {index}", card.ScreenRect)),
        (sheet.GetType().Name, Drawn(game, sheet)),
    ];

    /// <summary>Where a node and all that it shows are drawn.</summary>
    static Rect Bounds(Node node) => node.Descendants().Where(part => part.IsShown && part is Graphic)
        .Aggregate(
            node.ScreenRect,
            (all, part) => new(Vector2.Min(all.Min, part.ScreenRect.Min), Vector2.Max(all.Max, part.ScreenRect.Max)));

    static IngameChatPanelView OpenChat(TestGame game, IngameView table)
    {
        game.Click(table.RoomChatButton);
        game.RunUntil(() => table.ChatPanel.Position.X == 0, limit: 2);
        game.Run(0.6f);
        return game.Find<IngameChatPanelView>();
    }

    static void CloseChat(TestGame game, IngameChatPanelView chat)
    {
        game.Click(chat.CloseButton);
        game.RunUntil(() => !game.Find<IngameView>().Overlay.Active, limit: 2);
        game.Run(0.6f);
    }

    /// <summary>
    /// The overlay, but for a dimming that fills the window, lies whole in the window beside the chat, in the middle of what the
    /// chat leaves unless it keeps to one side of the felt, and its button is pressed at the middle of where it is drawn.
    /// </summary>
    static void AssertBeside(
        TestGame game, IngameChatPanelView chat, View overlay, string picture, Button? button = null, bool isCentred = true)
    {
        game.SavePicture($"{overlay.GetType().Name}-chat-{picture}");
        var window = game.Stage.Root.ScreenRect;
        var drawn = Drawn(game, overlay);
        var room = new Rect(window.Min, new(chat.ScreenRect.Min.X, window.Max.Y));
        Assert.False(drawn.Overlaps(chat.ScreenRect), $"the chat at {chat.ScreenRect} covers {overlay} at {drawn}");
        Assert.True(window.Contains(drawn.Min) && window.Contains(drawn.Max), $"{overlay} at {drawn} is off the window");
        if (isCentred)
            Assert.True(Math.Abs(drawn.Center.X - room.Center.X) < 24, $"{overlay} at {drawn} is not in the middle of {room}");
        if (button is null)
            return;

        Assert.True(button.IsShown, $"{button} is hidden");
        var hit = game.Stage.Input.HitTest(button.ScreenRect.Center);
        Assert.True(hit?.IsWithin(button) == true, $"{button} is drawn at {button.ScreenRect} but {hit} is hit there");
    }

    static void ClickWhereDrawn(TestGame game, Button button) => game.ClickAt(button.ScreenRect.Center);

    /// <summary>Every text of the seats stays readable beside the chat.</summary>
    static void AssertSeatsReadable(IngameView table)
    {
        var canvasScale = table.ToScreen.M11;
        var small = table.Players.Where(seat => seat.IsShown).SelectMany(seat => seat.Descendants().OfType<Label>())
            .Where(label => label.IsShown && label.Text.Length > 0)
            .Select(label => (label.Text, Size: label.FontSize * label.ToScreen.M11 / canvasScale))
            .Where(text => text.Size < LeastText - 0.01f);
        Assert.Empty(small);
    }

    /// <summary>Where a screen's graphics are drawn, leaving out a dimming of the whole window.</summary>
    static Rect Drawn(TestGame game, View overlay)
    {
        var window = game.Stage.Root.ScreenRect;
        var parts = overlay.Descendants().Where(part => part.IsShown && part is Graphic)
            .Select(part => part.ScreenRect)
            .Where(rect => !(rect.Contains(window.Min) && rect.Contains(window.Max)))
            .ToList();
        Assert.NotEmpty(parts);
        return parts.Aggregate((all, rect) => new(Vector2.Min(all.Min, rect.Min), Vector2.Max(all.Max, rect.Max)));
    }
}
