/*
 * Tests the chat panel at a table, with its tabs for table chat, room chat and the list of users.
 * The player opens the panel through OpenAtOwnTable, or through Open when already seated, while
 * other people speak, watch, sit down or leave through their own connections. The assertions read
 * both the panel and what the others received, so they cover the way through the server in both
 * directions. Each test has its own game, and several run once per language.
 */
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Input;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Salon;

public sealed class TableChatTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Each_tab_talks_to_its_own_room(string language)
    {
        using var game = new TestGame(language);
        var derya = game.Server.Person("Derya", Tier, "f");
        var panel = OpenAtOwnTable(game);
        derya.JoinTable(game.Server.Table().Name, seat: 2);
        derya.Say(derya.Table, "Selam, ilk kez eşli oynuyorum, kusura bakmayın şimdiden :)");
        derya.Say(derya.Salon, "İki kişi daha lazım");

        // Two ready lines are clicked in a row, but the expectation below holds just one: the
        // second does not reach Derya.
        game.Click(panel.AutoButton[1]);
        game.Click(panel.AutoButton[2]);
        Assert.Equal("", panel.ChatInputField.Text);
        game.SavePicture(nameof(IngameChatPanelView), settleSeconds: 1.5f);
        // The tab has to change before the typing, because the open tab decides which room gets
        // the line.
        game.Click(panel.TabSwitcherRoomChatButton);
        game.Type(panel.ChatInputField, "Gelin");
        game.Press(Key.Return);
        game.Step();

        // Derya also receives her own two lines, and the range skips them. The flag is true for
        // the table and false for the salon.
        Assert.Equal(
            [(true, _("Bol Şanslar")), (false, "Gelin")],
            derya.All<PublicMessageEvent>()[2..].Select(line => (line.Room.IsGame, line.Message)));
        var me = UserHelper.ScreenName(game.Me);
        Assert.Equal(["Derya: İki kişi daha lazım", $"{me}: Gelin"], panel.RoomChatScroller.Lines.Select(EngineInsides.ReadsAs));
        Assert.Equal(3, panel.GameChatScroller.Lines.Count());
        Assert.NotNull(game.ReachablePoint(panel.ChatInputField));

        // The command comes from the salon with empty parameters and clears the room tab; the
        // three lines of the table tab must survive it.
        game.Server.Staff(Privileges.Root, Tier).Send(GameServerExtensionCommands.ClearGroupChat, new());
        game.RunUntil(() => !panel.RoomChatScroller.Lines.Any(line => line.Contains("Gelin")));
        Assert.Equal(3, panel.GameChatScroller.Lines.Count());
        game.Click(panel.CloseButton);
        game.WaitUntilGone<IngameChatPanelView>();
    }

    [Fact]
    public void A_hidden_chat_goes_on_collecting_lines_up_to_its_limit()
    {
        using var game = new TestGame();
        var talker = game.Server.Guest(Tier);
        var panel = OpenAtOwnTable(game);
        talker.Watch(game.Server.Table().Name);
        game.Click(panel.TabSwitcherUserListButton);

        game.Click(panel.HideChat);

        // The setting has to travel through the server to the talker's client before he speaks, or
        // the first lines would still meet a shown chat.
        game.RunUntil(() => !UserHelper.TableChat(talker.Client.GetUserByName(game.Me.Name)));
        Assert.True(game.Reads("Masa sohbetiniz gizli!") && !panel.GameChatScroller.IsShown);
        var counts = Enumerable.Range(2, 52).Select(line =>
        {
            talker.Say(talker.Table, $"satır {line}");
            game.Step();
            return panel.GameChatScroller.Lines.Count();
        }).ToList();
        Assert.Equal([50, 49, 50, 49], counts[^4..]);
        game.Click(panel.HideChat);
        Assert.True(game.Reads("satır 53"));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_list_follows_who_plays_and_who_watches_and_lets_the_owner_kick(string language)
    {
        using var game = new TestGame(language);
        var (derya, other) = (game.Server.Person("Derya", Tier), game.Server.Person("MuhammedMustafaKemal", Tier));
        var root = game.Server.Person("Kök", Tier, privilegeId: Privileges.Root);
        // Switched off before he comes to the table, so neither the list of watchers nor the
        // notices may mention him.
        root.SwitchOff(UserSettingsHelper.VISIBLE);
        var panel = OpenAtOwnTable(game);
        var me = UserHelper.ScreenName(game.Me)!;
        // Derya comes last but is expected first, so the list does not follow the order of
        // arrival.
        Array.ForEach([other, root, derya], peer => peer.Watch(game.Server.Table().Name));
        game.Click(panel.TabSwitcherUserListButton);
        Assert.Equal(["Derya", other.ScreenName], Rows(panel.SpectatorContainer).Select(row => row.UsernameText.Text));

        derya.SitDown(seat: 2);
        root.Leave(root.Table);
        game.SavePicture($"{nameof(IngameChatPanelView)}-users");

        // The owner can act on Derya's row but not on his own.
        Assert.Equal(
            [("Derya", true), (me, false)],
            Rows(panel.UserContainer).Select(row => (row.UsernameText.Text, row.ActionButton.Active)));
        // Single also checks that Derya left the watchers when she sat down and that the hidden
        // root never counted.
        game.Click(Rows(panel.SpectatorContainer).Single().ActionButton);
        game.RunUntil(() => panel.NoSpectatorsText.IsShown);
        Assert.Null(other.Table);
        // Sitting down after watching adds no notice, the hidden root adds none for coming or
        // leaving, and a kick reads like an ordinary departure.
        string[] notices =
        [
            _("{0} masaya girdi.", other.ScreenName),
            _("{0} masaya girdi.", "Derya"),
            _("{0} masadan ayrıldı.", other.ScreenName),
        ];
        Assert.Equal(
            notices.Select(notice => $"{_("Sistem")}: {notice}"), panel.GameChatScroller.Lines.Select(EngineInsides.ReadsAs));
    }

    [Fact]
    public void A_guest_of_the_table_sees_no_robots_and_cannot_kick()
    {
        using var game = new TestGame();
        var owner = game.Server.Person("Derya", Tier);
        var table = owner.CreateTable(TableActions.FourSeats);
        game.EnterSalon();
        game.Click(game.TableRow(table).SeatRight.SitButton);
        var panel = Open(game);

        // Robots join the table, yet the user list must stay at two rows, the owner and the
        // player, and the chat must announce nobody.
        owner.CallRobots();
        game.Step();

        Assert.Equal([false, false], Rows(panel.UserContainer).Select(row => row.ActionButton.Active));
        Assert.Empty(panel.SpectatorContainer.Children);
        Assert.Empty(panel.GameChatScroller.Lines);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_report_button_beside_the_open_chat_leaves_the_hand_clear(int width, int height)
    {
        using var game = new TestGame(size: new(width, height));
        game.PlayAgainstRobots(TableActions.FourSeats with { TurnSeconds = 0 });
        // The cards have to be dealt before they are measured; with an empty hand the overlap
        // check would pass without testing anything.
        game.WaitForMyTurn();
        var table = game.Find<IngameView>();
        Open(game);

        game.SavePicture($"IngameView-chat-{width}x{height}");
        var report = table.ReportButton.ScreenRect;
        // Checked separately, because a hidden button could satisfy the overlap check as well.
        Assert.True(table.ReportButton.IsShown);
        Assert.DoesNotContain(game.Hand, card => card.ScreenRect.Overlaps(report));
    }

    static IngameChatPanelView OpenAtOwnTable(TestGame game)
    {
        game.EnterSalon();
        game.CreateTable(TableActions.FourSeats);
        return Open(game);
    }

    static IngameChatPanelView Open(TestGame game)
    {
        var table = game.Find<IngameView>();
        game.Click(table.RoomChatButton);
        // The panel gets half a second to open, so that callers can click in it straight away.
        game.Run(0.5f);
        return game.Find<IngameChatPanelView>();
    }

    /// <summary>
    /// Cast throws on a child of another type, so these containers may hold user rows only. The
    /// children are read anew at each enumeration.
    /// </summary>
    static IEnumerable<IngameChatUserItemView> Rows(Node container) => container.Children.Cast<IngameChatUserItemView>();
}
