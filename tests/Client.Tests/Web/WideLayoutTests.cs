/*
 * Checks the wide window layout, in which a top bar, a bottom bar and a chat column surround the
 * game's own area. Wide starts a game with that layout, and the tests then sign in, click through
 * the panels and compare what the views, the server and other people at the table see. Cards reads
 * the bottom bar, Say writes into either chat panel, and AssertNothingOverlapsTheGame checks the
 * geometry once a table is open. The bars exist only after signing in, so the order of these steps
 * matters.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Tests.Economy;
using Zelvendo.Client.Web;
using Zelvendo.Client.Web.BottomBar;
using Zelvendo.Client.Web.Chat;
using Zelvendo.Client.Web.Container;
using Zelvendo.Client.Web.TopBar;
using Zelvendo.Client.Web.Twins;
using Zelvendo.Engine.Input;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Web;

public sealed class WideLayoutTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_top_bar_opens_screens_over_a_still_carousel_and_switches_to_full_screen(string language)
    {
        using var game = Wide(language);
        game.SignInChoice();
        Assert.False(game.Shows<WebGLTopView>() || game.Shows<WebGLBottomView>());
        var carousel = game.SignIn().LobbyContainer;
        var bar = game.Find<WebGLTopView>();
        game.Server.MakeVip(game.AccountId);
        game.Server.SetChips(game.AccountId, 2_000_000_000);
        // The server's changes reach the bar with a delay, so the test waits until exactly one of
        // the two VIP icons shows and 2,000,000,000 chips read as "2.00" and a suffix.
        game.RunUntil(() => bar.VIPIconMale.Active != bar.VIPIconFemale.Active && bar.PointsText.Text.StartsWith("2.00"));

        // Both buttons lead to the shop. The second click must not add another, which the
        // Assert.Single below would notice.
        game.Click(bar.BuyVQButton);
        game.Click(bar.BuyButton);
        game.SavePicture("Wide-shop");
        Assert.False(carousel.Interactable);
        game.Click(Assert.Single(game.FindAll<PurchaseView>()).BackButton);
        game.RunUntil(() => carousel.Interactable);

        game.Click(bar.SettingsButton);
        var settings = game.Find<WebGLSettingsView>();
        game.Click(settings.InvitesSwitcher);
        game.SavePicture(nameof(WebGLSettingsView));
        Assert.False(carousel.Interactable);
        game.Click(settings.BackButton);
        // Closing the settings has to free the carousel again and also store the switched
        // invitation setting with the user.
        game.RunUntil(() => carousel.Interactable && new UserSettingsHelper(game.Me).Invitation == 0);

        // Press and release are separate here because the mode must already change on the press,
        // and the release must not change it back.
        game.Stage.Input.Press(bar.FullscreenButton.ScreenRect.Center);
        Assert.True(game.Shell.IsFullScreen);
        game.Stage.Input.Release(bar.FullscreenButton.ScreenRect.Center);
        game.Click(bar.FullscreenButton);
        Assert.False(game.Shell.IsFullScreen);

        game.Click(bar.RadioButton.Button);
        game.SavePicture(nameof(WebGLRadioView));
        // A click on the middle of the game area has to close the radio list together with the
        // overlay behind it.
        game.ClickAt(game.App.gameCanvas.ScreenRect.Center);
        Assert.False(bar.RadioButton.Controller.Active || game.App.Overlay.Active);
        game.Click(bar.ReportButton);
        game.Find<ReportView>();
    }

    [Fact]
    public void The_top_bar_brings_up_the_settings_or_the_form_that_the_home_screen_opened_instead_of_a_second()
    {
        using var game = Wide();
        var home = game.SignIn();
        var bar = game.Find<WebGLTopView>();

        game.Click(home.SettingsButton);
        game.Click(bar.SettingsButton);
        // The home screen's button created these settings and the bar's button must reuse them.
        // Assert.Single fails if there are two.
        var settings = Assert.Single(game.FindAll<SettingsView>());
        game.Click(settings.InvitesSwitcher);
        game.Click(settings.BackButton);
        game.RunUntil(() => home.LobbyContainer.Interactable && new UserSettingsHelper(game.Me).Invitation == 0);

        game.Click(home.ReportButton);
        game.Click(bar.ReportButton);
        game.Click(Assert.Single(game.FindAll<ReportView>()).CloseButton);
        game.RunUntil(() => home.LobbyContainer.Interactable);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_bottom_bar_ranks_people_by_chips_and_sends_a_friend_one_gift(string language)
    {
        using var game = Wide(language);
        Peer[] people =
        [
            game.Server.Person("Derya", gender: "f"), game.Server.Person(Company.LongName), game.Server.Person("Çağrı"),
            game.Server.Person("Zeynep", gender: "f"),
        ];
        // The chips are set before signing in, so the first ranking already has amounts to sort
        // by: 2,000,000,000 comes before 84,000.
        foreach (var (person, chips) in people.Zip([84_000, 2_000_000_000, 5_000, 900]))
            game.Server.SetChips(person.Id, chips);
        game.SignIn();
        var bar = game.Find<WebGLBottomView>();
        game.Find<WebGLBottomListItemView>();
        game.SavePicture("Wide-home", settleSeconds: 2);
        Assert.Equal([Company.LongName, "Derya"], Cards(game)[..2].Select(card => card.NameText.Text));
        // Nobody is a friend yet, so no card may offer a gift or an invitation.
        Assert.DoesNotContain(Cards(game), card => card.SendButton.Active || card.InviteButton.Active);

        // Only the first three become friends. Zeynep is left out and must therefore be missing
        // from the friends' list below.
        foreach (var friend in people[..3])
        {
            friend.AskFriendship(game.Me.Name);
            game.Click("KABUL ET");
            game.Run(1);
        }

        Assert.True(bar.Top25Scroller.Active);
        game.Click(bar.FriendsButton);
        Assert.Equal(
            [(1, Company.LongName), (2, "Derya"), (3, "Çağrı")], Cards(game).Select(card => (card.Order, card.NameText.Text)));
        // The third card is Çağrı's. The second click must do nothing: the 5,000 chips grow to
        // 5,500 once, not to 6,000.
        game.Click(Cards(game)[2].SendButton);
        game.Click(Cards(game)[2].SendButton);
        // Loading the friends again must not revive the used gift button, which is why the buttons
        // are compared only after this request.
        game.Get<IFriendsService>().RequestFriends();
        game.SavePicture(nameof(WebGLBottomView));

        Assert.Equal(5_500, people[2].Chips);
        Assert.Equal([true, true, false], Cards(game).Select(card => card.SendButton.Interactable));
        game.Click(bar.InviteButton);
        game.RunUntil(() => game.Reads(_("Haydi Kavro oynamaya")));
    }

    [Fact]
    public void Invitable_contacts_follow_the_friends_once_even_when_the_network_answers_late()
    {
        using var game = Wide();
        game.SignInChoice();
        var network = new SlowNetwork();
        // The network is swapped before signing in, so that the requests for contacts made from
        // then on end up in its Questions.
        game.App.Context!.InjectionBinder.Unbind<ISocialNetwork>();
        game.App.Context.InjectionBinder.Instance<ISocialNetwork>(network);
        game.SignIn();
        game.Server.Person("Derya").AskFriendship(game.Me.Name);
        game.Click("KABUL ET");
        game.Click(game.Find<WebGLBottomView>().FriendsButton);
        game.Find<WebGLBottomListItemView>();

        // Several requests have to be open at once, otherwise the test would not show that
        // repeated answers are merged.
        Assert.True(network.Questions.Count > 1);
        // Each open request gets the same two contacts. Adding them per answer would list Ece and
        // Kerem more than once.
        network.Questions.ForEach(answer => answer([new("7", "Ece", ""), new("8", "Kerem", "")]));
        game.SavePicture($"{nameof(WebGLBottomView)}-invitable");
        game.Click(Cards(game)[2].InviteButton);

        // The contacts are numbered on from the friends: Derya is 1, Ece 2 and Kerem 3. Only
        // contacts carry an invitation button, and Kerem's is still there after the click.
        Assert.Equal(
            [(1, "Derya", false), (2, "Ece", true), (3, "Kerem", true)],
            Cards(game).Select(card => (card.Order, card.NameText.Text, card.InviteButton.Active)));
        Assert.Equal(["8"], network.Invited);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_hand_is_played_while_chatting_in_both_panels(string language)
    {
        using var game = Wide(language);
        var derya = game.Server.Person("Derya", Tier, "f");
        game.Server.SetChips(derya.Id, 2_000_000_000);
        game.Server.MakeVip(derya.Id);
        game.EnterSalon();
        game.SavePicture("Wide-salon");
        var table = Assert.IsType<WebGLIngameView>(game.PlayAgainstRobots(TableActions.FourSeats));
        var (chat, floating, me) = (game.Find<WebGLGameChatView>(), table.RoomChat, UserHelper.ScreenName(game.Me));
        derya.Watch(game.Server.Table().Name);
        // Derya writes one line to the salon and one to the table, so that each panel can be
        // checked for showing the lines of its own room.
        derya.Say(derya.Salon, "Masa 1'i izliyorum");
        derya.Say(derya.Table, "Bol şans, bu el çok çekişmeli geçecek gibi <b>");

        game.PlayTurn();
        Say(game, chat, "Teşekkürler");
        // This line follows the previous one too quickly to be sent. It has to stay in the input,
        // and Derya must not receive it.
        Say(game, chat, "Çok erken");
        Assert.Equal("Çok erken", chat.Input.Text);
        game.WaitForMyTurn();
        game.SavePicture(nameof(WebGLGameChatView));
        game.Click(chat.RoomChatButton);
        Say(game, floating, "Gelin");
        game.Click(chat.RoomUserListButton);
        // Finding the row is not enough: a reachable point means that its button can be clicked
        // and is not covered by something else.
        Assert.NotNull(game.ReachablePoint(game.Find<RoomUserListItemView>().Button));
        game.SavePicture(nameof(WebGLIngameRoomChatView));
        game.PlayUntil(() => game.Hand.Count == 0);

        // The first two events are skipped. The rest show that the chat column writes to the
        // game's room, the floating panel to the other one, and that the early line never went
        // out.
        Assert.Equal(
            [(true, "Teşekkürler"), (false, "Gelin")],
            derya.All<PublicMessageEvent>()[2..].Select(line => (line.Room.IsGame, line.Message)));
        Assert.Equal(["Derya: Masa 1'i izliyorum", $"{me}: Gelin"], floating.MessageArea.Lines.Select(EngineInsides.ReadsAs));
        Assert.Equal($"{me}: Teşekkürler", EngineInsides.ReadsAs(chat.MessageArea.Lines.Last()));
        Assert.Equal("19.0K", chat.UserContainer.Children.Cast<IngameChatUserItemView>().Single().ScoreText.Text);
        AssertNothingOverlapsTheGame(game);

        // The position is read before the drag, because the panel must end up shifted by the same
        // (-300, 200) as the pointer, within one unit.
        var place = floating.ScreenPosition;
        game.Drag(floating.MoverButton, new(-300, 200));
        Assert.True(Vector2.Distance(place + new Vector2(-300, 200), floating.ScreenPosition) < 1);
        game.Click(floating.CloseButton);
        // With the floating panel closed, the user list button must bring up neither the panel nor
        // the list. The chat button brings the panel back.
        game.Click(chat.RoomUserListButton);
        Assert.False(floating.IsShown || game.Shows<RoomUserListView>());
        game.Click(chat.RoomChatButton);
        Assert.True(floating.IsShown);
    }

    [Fact]
    public void The_chat_column_lists_the_people_of_the_table_and_is_emptied_on_leaving()
    {
        using var game = Wide();
        var (player, watcher) = (game.Server.Person(Company.LongName, Tier), game.Server.Person("Derya", Tier, "f"));
        game.CreateTable(TableActions.FourSeats);
        var (chat, me) = (game.Find<WebGLGameChatView>(), UserHelper.ScreenName(game.Me));
        Assert.False(chat.SpectatorsRoot.Active);
        player.JoinTable(game.Server.Table().Name, seat: 2);
        watcher.Watch(game.Server.Table().Name);
        game.SavePicture($"{nameof(WebGLGameChatView)}-waiting");
        var rows = game.FindAll<IngameChatUserItemView>();
        // The own row is the only one without an action button.
        Assert.Equal(
            [(Company.LongName, true), (me, false), ("Derya", true)],
            rows.Select(row => ((string?)row.UsernameText.Text, row.ActionButton.Active)));

        // Row 2 is Derya, the only spectator. Her action button takes her off the table, after
        // which the spectators' section hides and a system line reports it.
        game.Click(rows[2].ActionButton);
        game.RunUntil(() => !chat.SpectatorsRoot.Active);
        Assert.Equal(
            "<color=#999900>Sistem</color>: <color=#666666>Derya masadan ayrıldı.</color>", chat.MessageArea.Lines.Last());

        game.LeaveTable();
        // The message is sent after leaving on purpose: the hidden chat must neither show itself
        // again nor collect lines for the next table.
        game.Get<SystemMessageToChatSignal>().Dispatch("Duyuru");
        Assert.False(chat.Active);
        Assert.Empty(chat.MessageArea.Lines);
        Assert.Empty(chat.UserContainer.Children);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1200, 900)]
    [InlineData(2560, 800)]
    public void The_game_keeps_to_its_own_area_when_the_window_is_resized(int width, int height)
    {
        using var game = Wide();
        game.CreateTable(TableActions.TwoSeats);

        // The window changes size while the table is open, so the panels have to be laid out anew
        // instead of only once at the start.
        game.Stage.ScreenSize = new(width, height);
        game.SavePicture($"Wide-{width}x{height}");

        AssertNothingOverlapsTheGame(game);
        // Both containers must take on the full window height, for example 1080 at 1920x1080.
        Assert.Equal(height, game.Find<WebGLContainerView>().Container.Size.Y);
        Assert.Equal(height, game.Find<KavroWebGLContainerView>().Container.Size.Y);
    }

    [Fact]
    public void The_panels_come_back_after_a_lost_connection()
    {
        using var game = Wide();
        game.CreateTable(TableActions.TwoSeats);
        // The radio list is opened so that the overlay is up when the connection breaks. It has to
        // disappear with the panels.
        game.Click(game.Find<WebGLTopView>().RadioButton.Button);

        game.Server.Restart();
        game.WaitUntilGone<WebGLTopView>();
        Assert.False(game.Shows<WebGLBottomView>() || game.Shows<WebGLGameChatView>() || game.App.Overlay.Active);
        game.SignIn();
        game.CreateTable(TableActions.TwoSeats);

        // Assert.Single proves that signing in again built one top bar and left none from the
        // first connection.
        Assert.Equal(UserHelper.ScreenName(game.Me), Assert.Single(game.FindAll<WebGLTopView>()).NameText.Text);
        Assert.NotEmpty(Cards(game));
        // One line is expected. Lines left from the first table, or a message handled twice, would
        // make it more.
        Assert.Single(game.Find<WebGLGameChatView>().MessageArea.Lines);
        AssertNothingOverlapsTheGame(game);
    }

    [Fact]
    public void The_resize_command_shrinks_a_screen_twice_and_spares_the_settings()
    {
        using var game = Wide();
        game.SignIn();
        List<Node> resized = [];
        // The list gets one entry per resize, so a screen that is resized twice appears in it
        // twice.
        game.Get<ViewResizedForWebGLSignal>().AddListener(resized.Add);
        game.App.Context!.CommandBinder.On<ViewCreatedSignal>().Run<ResizeViewForWebGLCommand>();

        game.Views.Create<WebGLSettingsView>(WideLayoutConfig.ViewFolder);
        var shop = game.Views.Create<PurchaseView>()!;
        // The resizing needs a moment of game time after the views are created. Counting at once
        // could miss it.
        game.Run(0.1f);

        Assert.Equal([shop, shop], resized.OfType<PurchaseView>());
        Assert.Empty(resized.OfType<WebGLSettingsView>());
        // After both passes the shop must stand at a scale of 0.7, so the second pass may not
        // shrink it further to 0.49.
        Assert.Equal((new Vector2(0.7f), new Vector2(392, 260)), (shop.Scale, shop.SizeDelta));
    }

    [Fact]
    public void The_top_bar_opens_the_own_shop_after_a_gift_and_its_chip_button_opens_on_chips()
    {
        using var game = Wide();
        var friend = game.Server.Person("Derya", Tier, "f");
        game.EnterSalon();
        // Both balances are noted before the purchase, to tell at the end who received the chips.
        var chips = (own: game.Chips, friend: friend.Chips);
        game.Views.Create<ProfileView>()!.SetUser(game.Get<IGameServerService>().Client.GetUserByName(friend.Name)!, gift: false);
        game.Click(game.Find<ProfileView>().SendGiftButton);
        var gift = game.Find<PurchaseView>();
        // The shop must first be addressed to the friend, otherwise the later check that it has
        // switched to the own account would prove nothing.
        game.RunUntil(() => gift.Other.IsShown);

        game.Click(game.Find<WebGLTopView>().BuyVQButton);

        var shop = Assert.Single(game.FindAll<PurchaseView>());
        // The selected tab is read only once the shop has started and its loading screen is gone.
        game.RunUntil(() => shop.IsStarted && !game.Shows<LoadingView>());
        Assert.False(shop.Other.IsShown);
        Assert.Equal(ZRManager.ZelvendoPurchaseTab.Chip, (ZRManager.ZelvendoPurchaseTab)shop.TabButton.SelectedIndex);
        game.SavePicture("Wide-shop-own");
        game.Click(game.Tile("product1").BuyButton);
        game.Click("Evet");
        // The loading screen has to appear first. Waiting only for its absence could succeed
        // before the purchase has begun.
        game.Find<LoadingView>();
        game.WaitUntilGone<LoadingView>();
        game.CloseAlert();
        // The 100,000 chips go to the own account, and the friend, for whom the shop was first
        // opened, gets none.
        Assert.Equal((chips.own + 100_000, chips.friend), (game.Chips, friend.Chips));
    }

    /// <summary>
    /// Window size and layout are set together before the game starts, so that the wide panels have
    /// the room they were laid out for.
    /// </summary>
    static TestGame Wide(string language = "tr") => new(
        language,
        size: new(WideLayoutConfig.WindowWidth, WideLayoutConfig.WindowHeight),
        configure: settings => settings.Layout = WindowLayout.Wide);

    /// <summary>
    /// Callers read the cards anew for each check, since the list changes with the chosen tab and
    /// with the friends.
    /// </summary>
    static List<WebGLBottomListItemView> Cards(TestGame game) => game.FindAll<WebGLBottomListItemView>();

    static void Say(TestGame game, ChatPanelView panel, string text)
    {
        game.Type(panel.Input, text);
        game.Press(Key.Return);
    }

    /// <summary>
    /// Needs an open table, because the chat column and the card canvas are looked up with Find.
    /// </summary>
    static void AssertNothingOverlapsTheGame(TestGame game)
    {
        var (screens, cards) = (game.App.gameCanvas, game.Find<KavroBootstrap>().Canvas);
        // Half a unit is taken off each side, so that panels that merely touch the game area
        // through rounding do not count as overlapping.
        var area = screens.ScreenRect.Inflate(-0.5f);
        Assert.True(screens.ClipsChildren && cards.ClipsChildren);
        Assert.True(Vector2.Distance(screens.ScreenRect.Min, cards.ScreenRect.Min) < 0.5f && screens.Size == cards.Size);
        // An area that equals its intersection with the stage lies wholly inside the window.
        Assert.Equal(area, area.Intersect(game.Stage.Root.Rect));
        Assert.True(screens.Size is { X: > 1279, Y: > 799 });
        Node[] panels = [game.Find<WebGLTopView>(), game.Find<WebGLBottomView>(), game.Find<WebGLGameChatView>()];
        Assert.DoesNotContain(panels, panel => panel.ScreenRect.Overlaps(area));
    }
}
