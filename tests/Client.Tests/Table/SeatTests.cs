/*
 * Checks what the seats around the table show and do: who sits where as the view turns, names,
 * chips, platform marks, speech bubbles, gifts, arrivals and the chat panel. Peers take seats on
 * the test server and the client's seat views are then read. Where a message is hard to provoke,
 * it is handed to the client directly. The players are listed from the bottom seat on, then right,
 * top and left, so the slot behind a view depends on where the player sits or looks from.
 */
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Client.Table.Seats;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

public sealed class SeatTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_spectator_looks_from_the_owners_seat_and_the_table_turns_when_they_sit_down(string language)
    {
        using var game = new TestGame(language);
        var (founder, heir) = (game.Person("Derya"), game.Person("Kerem"));
        var name = founder.CreateTable(TableActions.FourSeats);
        heir.JoinTable(name, seat: 3);
        // The table passes to Kerem in seat 3, so the spectator should look from seat 3 and not
        // from seat 1.
        founder.Leave(founder.Table);
        var model = game.Get<IIngameModel>();

        var table = game.JoinTable(name, seat: 0);
        game.SavePicture("IngameView-spectator");
        // Counting starts at the owner's seat and wraps after 4, which gives 3, 4, 1, 2. Only the
        // last three are free and offer a place.
        Assert.Equal([3, 4, 1, 2], table.Players.Select(seat => seat.Slot));
        Assert.Equal([false, true, true, true], table.Players.Select(seat => seat.PlayContainer.Active));

        game.Click(table.PlayerLeft.Button);
        game.RunUntil(() => !model.AmISpectator);
        // The left view stood for slot 2, so sitting down there turns the table to 2, 3, 4, 1.
        // Kerem in slot 3 moves to the right, and the partner is slot 4, opposite.
        Assert.Equal([2, 3, 4, 1], table.Players.Select(seat => seat.Slot));
        Assert.Equal((4, "Kerem"), (model.PartnerSlot, table.PlayerRight.UsernameText.Text));
        // The seat is still empty, but a player who is seated can no longer take it.
        Assert.True(table.PlayerTop is { EmptyContainer.Active: true, Button.Interactable: false });

        game.Click(table.PlayerRight.Button);
        Assert.Equal((heir.Name, false), (game.Find<ProfileView>().User!.Name, game.Find<ProfileView>().Gift));
        // Removed so that the next lookup finds the profile opened by the gift button, which is
        // the same view in gift mode.
        game.Views.Destroy<ProfileView>();
        game.Click(table.PlayerRight.GiftButton);
        Assert.True(game.Find<ProfileView>().Gift);
    }

    [Theory]
    [InlineData("a grant", "250.0K", "10.0K")]
    [InlineData("a gift", "9.8K", "10.0K")]
    [InlineData("an own grant", "10.0K", "250.0K")]
    public void A_seats_chips_follow_the_server_while_nothing_else_happens_at_the_table(string change, string hers, string mine)
    {
        using var game = new TestGame();
        game.SignIn();
        var friend = game.Person("Derya");
        Array.ForEach([friend.Id, game.AccountId], id => game.Server.SetChips(id, 10_000));
        var table = game.JoinTable(friend.CreateTable(TableActions.FourSeats), seat: 2);
        // Both amounts have to arrive first, otherwise the final wait could not tell a change from
        // the starting value.
        game.RunUntil(() => (table.PlayerLeft.ChipsText.Text, table.PlayerBottom.ChipsText.Text) == ("10.0K", "10.0K"));

        if (change == "a grant")
            game.Server.SetChips(friend.Id, 250_000);
        else if (change == "a gift")
            friend.SendToTable(
                GameServerExtensionCommands.SendGiftUserToUser, new() { ["u"] = game.Me.Name, ["p"] = ProductIds.Of("drink1") });
        else
            game.Server.SetChips(game.AccountId, 250_000);

        // The friend in seat 1 is on the left of the player in seat 2. A gift costs its sender and
        // leaves the receiver's chips at 10.0K. The short limit requires the change to show
        // without any other event at the table.
        game.RunUntil(() => (table.PlayerLeft.ChipsText.Text, table.PlayerBottom.ChipsText.Text) == (hers, mine), limit: 1);
    }

    [Fact]
    public void A_seat_shows_the_platform_of_whoever_sits_in_it_now()
    {
        using var game = new TestGame();
        var (first, second) = (game.Person("Derya"), game.Person("Kerem"));
        // The platform is set before reconnecting, so that the new session begins with it. The
        // salon is then entered again before a seat can be taken.
        second.Platform = "web";
        second.Reconnect();
        second.EnterSalon(TakingSeats.Tier);
        var name = first.CreateTable(TableActions.FourSeats);
        var table = game.JoinTable(name, seat: 2);
        var mark = table.PlayerLeft.PlatformView;
        game.RunUntil(() => table.PlayerLeft.UsernameText.Text == "Derya");
        Assert.Equal(mark.IconAndroid, mark.Sprite?.Name);

        // A player whose platform the game has no mark for takes the seat that an Android player has left.
        first.Leave(first.Table);
        second.JoinTable(name, seat: 1);
        game.RunUntil(() => table.PlayerLeft.UsernameText.Text == "Kerem");
        // The mark left by the Android player must be cleared, not kept for want of a new one.
        Assert.Null(mark.Sprite);
    }

    [Fact]
    public void The_owner_invites_to_a_free_seat_and_is_shown_who_comes_except_robots()
    {
        using var game = new TestGame();
        var table = game.CreateTable(TableActions.FourSeats);
        var (first, second) = (game.Person("Derya"), game.Person("Kerem"));
        game.Click(table.PlayerTop.Button);
        game.Find<InviteView>();
        game.Views.Destroy<InviteView>();

        first.JoinTable(table.Room!.Name, seat: 2);
        second.Watch(table.Room.Name);
        game.Click("Hemen Oyna");
        // One person sits down, one watches and a robot takes the top seat, yet only two notices
        // appear, so the robot has none.
        game.RunUntil(() => game.FindAll<NotificationUserItemView>().Count == 2 && table.PlayerTop.IsBot);
        game.SavePicture("IngameView-arrivals");
        Assert.Equal(2, table.NotificationContainer.Children.Count);

        // The notice found first is that of the person who came last.
        game.Click(game.Find<NotificationUserItemView>().Button);
        Assert.Equal(second.Name, game.Find<ProfileView>().User!.Name);
        game.WaitUntilGone<NotificationUserItemView>(limit: 6);
    }

    [Fact]
    public void A_line_at_the_table_is_spoken_in_pieces_and_a_line_in_the_salon_is_not()
    {
        using var game = new TestGame();
        var speaker = game.Person("Derya");
        var bubble = game.JoinTable(speaker.CreateTable(TableActions.FourSeats), seat: 3).PlayerTop.ChatBubble;
        // Exactly one full piece, so the single letter added below pushes the line one character
        // over and must give a second piece.
        var piece = new string('a', ChatBubble.PieceLength);

        speaker.Say(speaker.Salon, "salon");
        speaker.Say(speaker.Table, piece + "b");
        // The tags have to come out as typed, not as formatting.
        speaker.Say(speaker.Table, "<b>c</b>");

        List<string> spoken = [];
        // The bubble must be up before sampling starts, since the loop ends as soon as the bubble
        // is inactive.
        game.Find<ChatBubble>();
        game.RunUntil(() =>
        {
            // The text is sampled at each check, so one piece is recorded many times. Dropping the
            // repeats leaves the pieces in the order spoken, and the salon's line must not be
            // among them.
            spoken.Add(bubble.Label.PlainText);
            return !bubble.Active;
        });
        Assert.Equal([piece, "b", "<b>c</b>"], spoken.Distinct());
    }

    [Theory]
    [InlineData("tr", 1280, 800)]
    [InlineData("en", 1024, 768)]
    [InlineData("en", 1680, 720)]
    public void The_longest_names_the_most_chips_and_everybody_talking_fit_on_the_screen(string language, int width, int height)
    {
        using var game = new TestGame(language, size: new(width, height));
        Peer[] people = [game.Person(Company.LongName), game.Person("Mehmet_Büyükdoğanoğl"), game.Person("Su_")];
        var name = people[0].CreateTable(TableActions.FourSeats);
        people[1].JoinTable(name, seat: 2);
        people[2].JoinTable(name, seat: 3);
        // The chips are set before the player joins, so the seat has to fit the large amount from
        // the start. Seat 1 is on the right of seat 4.
        game.Server.SetChips(people[0].Id, 2_000_000_000);
        var table = game.JoinTable(name, seat: 4);
        game.WaitUntilGone<GameStartingView>();
        game.RunUntil(() => game.IsTableAtRest);

        foreach (var person in people)
            person.Say(person.Table, "Bol şanslar, iyi oyunlar!");
        table.PlayerBottom.ChatBubble.Say("Teşekkürler");
        SendGiftFromSeat1(game, 2, receivers: [2, 3, 4]);

        game.SavePicture($"IngameView-{width}x{height}", settleSeconds: 2.5f);
        Assert.Equal("1.99B", table.PlayerRight.ChipsText.Text);
        var screen = new Rect(0, 0, width, height);
        // Checking two opposite corners is enough to show that the whole rectangle is on the
        // screen. The bubbles and gift buttons are included because they reach beyond the seat's
        // own information.
        Assert.All(
            table.Players.SelectMany(seat => new Node[] { seat.UserInfoContainer, seat.ChatBubble, seat.GiftButton }),
            node => Assert.True(screen.Contains(node.ScreenRect.Min) && screen.Contains(node.ScreenRect.Max), $"{node}"));
    }

    /// <summary>
    /// Gift 52 flies and is shown as itself, while gift 1 is put in place without a flight. The
    /// numbers 999 and -5 still fly but fall back to the picture of gift 1.
    /// </summary>
    [Theory]
    [InlineData(52, true, 52)]
    [InlineData(1, false, 1)]
    [InlineData(999, true, 1)]
    [InlineData(-5, true, 1)]
    public void A_gift_flies_from_its_sender_to_each_receiver_that_the_table_has(int gift, bool flies, int shown)
    {
        using var game = new TestGame();
        var table = game.JoinTable(game.Person("Derya").CreateTable(TableActions.FourSeats), seat: 2);
        var (sender, receiver) = (table.PlayerLeft, table.PlayerBottom);

        // Seat 9 does not exist at the table. It stands first in the list, so it has to be skipped
        // without stopping the gift to seat 2.
        SendGiftFromSeat1(game, gift, receivers: [9, 2]);

        Assert.Equal(flies, receiver.StarView.Active);
        // A flying gift button starts over the sender's seat. Without a flight it stays at its
        // receiver.
        Assert.Equal(flies, sender.UserInfoContainer.ScreenRect.Contains(receiver.GiftButton.ScreenPosition));
        Assert.Same(Images.getGift(shown), receiver.GiftImage.Sprite);
        game.SavePicture($"IngameView-gift{gift}", settleSeconds: 0.35f);
        game.RunUntil(() => !receiver.StarView.Active, limit: 2);
        // After the flight the button must be back at its resting place with no sorting order of
        // its own, or it would stay drawn out of turn.
        Assert.Equal((Vector2.Zero, null), (receiver.GiftButton.Position, receiver.GiftButton.SortingOrder));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_new_level_is_celebrated_and_the_chat_slides_in_and_out(string language)
    {
        using var game = new TestGame(language);
        var table = game.CreateTable(TableActions.FourSeats);
        var chat = game.Find<IngameChatPanelView>();
        // The panel already exists while closed and is kept outside the table's area.
        Assert.False(chat.ScreenRect.Overlaps(table.ScreenRect));

        game.Receive(GameServerExtensionCommands.LevelChanged, new() { ["l"] = 12 });
        game.SavePicture("IngameView-level", settleSeconds: 2);
        Assert.True(table.LevelText is { IsShown: true, Text: "12" });
        game.RunUntil(() => !table.LevelChangedView.Active, limit: 2);

        // The chat can be closed by its own button or by a press on the dimmed table, and both
        // must leave the same state. The second round also shows that it opens again.
        foreach (var close in new[] { chat.CloseButton, table.Overlay })
        {
            game.Click(table.RoomChatButton);
            game.SavePicture("IngameView-chat");
            // Being active is not enough: the report button must have a point that a press can
            // reach while the table is dimmed.
            Assert.NotNull(game.ReachablePoint(table.ReportButton));

            game.Click(close);
            game.RunUntil(() => !table.Overlay.Active, limit: 1);
            Assert.False(chat.IsShown || table.ReportButton.Active);
        }
    }

    /// <summary>
    /// Hands the client a gift message from seat 1 as if the server had sent it, so tests can use
    /// gift numbers and receivers that ordinary play would not give.
    /// </summary>
    static void SendGiftFromSeat1(TestGame game, int gift, int[] receivers) =>
        game.Receive(GameServerExtensionCommands.SendGiftUserToUser, new() { ["ss"] = 1, ["rs"] = receivers, ["ii"] = gift });
}
