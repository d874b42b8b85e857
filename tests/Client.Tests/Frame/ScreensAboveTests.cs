/*
 * Takes one game through the salon's screens, a profile, a table with its chat and the game
 * settings, once for each window size. The local function Over checks a screen and then destroys
 * it: the radio's place must belong to the screen, and its texts and controls must lie within the
 * window. The chat gets its own checks, since the seats and cards have to stay visible beside it.
 * The steps build on one another, as each starts from the state the last one left.
 */
using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Kavro.Dialogs;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Social.Admin;
using Zelvendo.Client.Social.Admin.Panel;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Rendering;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Frame;

/// <summary>What opens over the salon and the table, at the window's sizes: nothing of it covered, dimmed or cut off.</summary>
public sealed class ScreensAboveTests
{
    public static TheoryData<int, int> Sizes => new() { { 1024, 768 }, { 1280, 800 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screens_opened_over_the_salon_and_the_table_lie_above_the_radio_and_within_the_window(int width, int height)
    {
        using var game = new TestGame(size: new(width, height));
        game.SignInAs(Privileges.Root);
        var other = game.Server.Person("Derya", TakingSeats.Tier);
        var salon = game.EnterSalon();
        var radio = game.Find<RadioView>();

        void Over(View screen, string name)
        {
            game.SavePicture($"{name}-{width}x{height}");
            // The topmost node at the centre of the radio's button must be part of the screen.
            // Hitting nothing fails as well, since null is not true.
            var hit = game.Stage.Input.HitTest(radio.Button.ScreenRect.Center);
            Assert.True(hit?.IsWithin(screen) == true, $"the radio lies over {name}: {hit}");
            AssertWithinWindow(game, screen, name);
            // Removes the screen and runs a step, so that it cannot cover the button clicked next
            // or be hit in a later check.
            game.Views.Destroy(screen);
            game.Step();
        }

        game.Click(salon.AdminButton);
        Over(game.Find<AdminView>(), nameof(AdminView));

        // Searches afresh at each call and gives null until the other person's row has appeared,
        // so RunUntil can poll it.
        RoomUserListItemView? Row() => game.FindAll<RoomUserListItemView>().Find(row => row.User?.Name == other.Name);
        game.RunUntil(() => Row() is not null);
        game.Click(Row()!.Button);
        var profile = game.Find<ProfileView>();
        // The level text is empty until the profile's figures arrive; waiting for it puts the
        // filled-in profile in the picture and the checks.
        game.RunUntil(() => profile.Figures.LevelText.Text != "");
        game.Click(profile.AdminPanelButton);
        // The panel was opened from the profile, so it is checked and destroyed first, which
        // leaves the profile on top for its own check.
        Over(game.Find<ProfileAdminPanelView>(), nameof(ProfileAdminPanelView));
        Over(profile, nameof(ProfileView));

        game.Click(salon.BuyButton);
        Over(game.Find<PurchaseView>(), nameof(PurchaseView));

        game.Click(salon.CreateGameButton);
        Over(game.Find<CreateGameView>(), nameof(CreateGameView));

        var table = game.PlayAgainstRobots(TableActions.FourSeats);
        // Cards are measured below, so the deal has to be over and the table at rest before the
        // chat opens.
        game.RunUntil(() => game.IsTableAtRest && game.Hand.Count > 0, limit: 60);
        game.Click(table.RoomChatButton);
        // The panel has reached its place when its X is 0; positions measured earlier would be
        // those of a moving panel.
        game.RunUntil(() => table.ChatPanel.Position.X == 0);
        game.Run(1);
        game.SavePicture($"IngameChatPanelView-{width}x{height}");
        var chat = game.Find<IngameChatPanelView>();
        Assert.NotNull(game.ReachablePoint(chat.HideChat));
        // The chat is part of the table, so any part of the table at the radio's place will do,
        // not just the chat itself.
        Assert.True(
            game.Stage.Input.HitTest(radio.Button.ScreenRect.Center)?.IsWithin(table) == true, "the radio lies over the chat");
        AssertWithinWindow(game, chat, "the table chat");

        // The table makes room for the chat: every seat, whole, and every card stays in sight, and the report button
        // covers none of them.
        var window = game.Stage.Root.ScreenRect;
        var cards = game.FindAll<CardView>();
        // Keeps the loop below from passing on a nearly empty table: fewer than 16 cards fail
        // here.
        Assert.True(cards.Count >= 4 * 4, $"{cards.Count} cards");
        // A seat is measured with all it shows, which may reach beyond its own rectangle; a card
        // by its rectangle alone.
        var seen = table.Players.Select(seat => ($"the {seat.SeatPosition} seat", Bounds(seat)))
            .Concat(cards.Select(card => ($"a card at {card.ScreenRect}", card.ScreenRect)));
        foreach (var (what, rect) in seen)
        {
            Assert.False(rect.Overlaps(chat.ScreenRect), $"the chat covers {what}");
            Assert.False(rect.Overlaps(table.ReportButton.ScreenRect), $"the report button covers {what}");
            // The rectangles are upright, so two opposite corners inside the window put the whole
            // of one inside.
            Assert.True(window.Contains(rect.Min) && window.Contains(rect.Max), $"{what} is off the window");
        }

        game.Click(chat.CloseButton);
        game.RunUntil(() => !table.Overlay.Active);
        game.Run(1);
        // Closing the chat must give the card table its full size back.
        Assert.Equal(Vector2.One, game.CardTable!.Scale);

        game.Get<ShowGameSettingsViewSignal>().Dispatch();
        Over(game.Find<GameSettingsView>(), nameof(GameSettingsView));
    }

    /// <summary>Where a node and all that it shows are drawn.</summary>
    static Rect Bounds(Node node) => node.Descendants().Where(part => part.IsShown && part is Graphic)
        .Aggregate(
            node.ScreenRect,
            (all, part) => new(Vector2.Min(all.Min, part.ScreenRect.Min), Vector2.Max(all.Max, part.ScreenRect.Max)));

    /// <summary>Every text and control of a screen lies inside the window, but for the rows of lists that scroll.</summary>
    static void AssertWithinWindow(TestGame game, Node screen, string name)
    {
        // One unit of tolerance on each side lets a control that ends on the window's edge pass
        // despite rounding.
        var window = game.Stage.Root.ScreenRect.Inflate(1);
        var outside = screen.Descendants()
            .Where(node => node.IsShown && node is Label or Button && node.Closest<ScrollView>() is null)
            .Where(node => !(window.Contains(node.ScreenRect.Min) && window.Contains(node.ScreenRect.Max)))
            .Select(node => node.ToString());
        Assert.True(!outside.Any(), $"{name} reaches beyond the window: {string.Join(", ", outside)}");
    }
}
