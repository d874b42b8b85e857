/*
 * Works the admin console as staff would, by clicking and typing, and checks the outcome on the
 * server, at other players and in the texts shown. A test begins with Open, which logs in at a
 * rank, keeps the salon view and opens the console from its button; the fields for both views are
 * unset before that. Expect deals with the alert that follows an action, and some alerts must be
 * confirmed before the server acts. Moments kept by the server are overwritten with a fixed one
 * where a date is to be compared.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Social.Admin;
using Zelvendo.Client.Social.Admin.Bans;
using Zelvendo.Client.Social.Admin.Marquee;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Storage;

namespace Zelvendo.Client.Tests.Social.Admin;

public sealed class ConsoleTests : StaffTest
{
    /// <summary>04.03.2025 05:06 UTC, as the server stores a moment.</summary>
    const long March4At0506 = 1_741_064_760_000;

    /// <summary>
    /// Set by Open, and the console by Reopen; neither may be used before.
    /// </summary>
    RoomView salon = null!;
    AdminView console = null!;

    [Theory]
    [InlineData(Privileges.Root, "Admin Mesajı, Ban, IP Ban, Kullanıcı, Yetki, Salon, Kayan Yazı", true)]
    [InlineData(9, "Ban, IP Ban, Kullanıcı, Salon", false)]
    public void The_console_opens_on_bans_with_the_tabs_of_the_rank_and_is_not_translated(int rank, string tabs, bool isRoot)
    {
        // The lower rank runs in English and still expects Turkish tab names, which proves that
        // the console is left untranslated.
        Open(rank, isRoot ? "tr" : "en");

        Assert.Equal(tabs, string.Join(", ", Game.FindAll<AdminTabButton>().Select(tab => tab.Text)));
        Assert.Equal([console.TabBan], console.Tabs.Select(tab => tab.Page).Where(page => page.IsShown));
        Game.SavePicture(nameof(AdminView));
        // Nothing is filled in, so one alert lists all three missing entries.
        Press(console.TabBan.BanButton);
        Expect("Kullanıcı adı girmelisiniz.\nSebep girmelisiniz.\nBanlama süresi seçmelisiniz.", "KAPAT");

        Game.Click("Salon");
        // Rank 9 also has the Salon tab, but these two parts of it are for root.
        Assert.Equal(isRoot, console.TabRoom.HideFromListsContainer.IsShown);
        Assert.Equal(isRoot, console.TabRoom.BulkUnbanContainer.IsShown);
        Game.Click(console.BackButton);
        Assert.False(Game.Shows<AdminView>());
    }

    [Fact]
    public void A_broadcast_reaches_everybody_and_locks_its_button()
    {
        const string Message = "Sunucu bu gece 03:00'te bakıma girecek.";
        var tab = Open().TabAdminMessage;
        // Stands outside the salon, so the message is shown to go further than the sender's own
        // room.
        var elsewhere = Player("Derya", salon: null);
        Game.Click("Admin Mesajı");
        Press(tab.SendButton);
        Expect("Admin mesajı girmelisiniz.");

        Game.Type(tab.MessageInputField, Message);
        Picture(tab);
        Press(tab.SendButton);

        Assert.Equal(Message, elsewhere.Last<AdminMessageEvent>().Message);
        Assert.Equal(("", false), (tab.MessageInputField.Text, tab.SendButton.Interactable));
        Expect($"ADMİN MESAJI\n{Message}");
        // The lock ends by itself as the game runs on; no further action frees the button.
        Game.RunUntil(() => tab.SendButton.Interactable);
    }

    [Fact]
    public void An_account_is_picked_among_its_namesakes_banned_looked_up_and_unbanned()
    {
        var (tab, details) = (Open().TabBan, console.TabUser);
        var (namesake, offender) = (Player("Karaoğlu", chips: 1_234), Player(Company.LongName, chips: 2_000_000_000));
        Player("Selin_Karaoğlu", gender: "f");
        Server.Update(namesake.Id, $"last_login_at = {March4At0506}");
        // The text differs in case and matches three accounts, so the first press lists them for a
        // choice instead of banning one.
        Game.Type(tab.BanInputField, "karaoğlu");
        Game.Type(tab.BanReasonInputField, "Salonda hakaret");
        Game.Click("3 Gün");
        Picture(tab);

        Press(tab.BanButton);
        // Both buttons stay locked while the choice is open, so a second request cannot be started
        // from the same form.
        Assert.False(tab.BanButton.Interactable || tab.UnBanButton.Interactable);
        Game.SavePicture(nameof(AdminBanListItem));
        var rows = Game.FindAll<AdminBanListItem>();
        Assert.Equal(
            [("Karaoğlu", "1.234"), ("Selin_Karaoğlu", "20.000"), (Company.LongName, "2.000.000.000")],
            rows.Select(row => (row.NameText.Text, row.PointsText.Text)));
        Assert.Equal("04.03.2025 05:06 UTC", rows.Single(row => row.NameText.Text == "Karaoğlu").DateText.Text);
        Game.Click(rows.Single(row => row.NameText.Text == Company.LongName).Button);
        Expect($"{Company.LongName} isimli kullanıcıyı banlamak istediğinize emin misiniz?", "EVET");
        Expect($"{Company.LongName} banlandı.");
        // Only the picked account is shut out; the one whose name is the typed text stays
        // connected.
        Assert.Equal((true, true), (offender.IsKeptOut(), namesake.Client.IsConnected));
        // Three days at 1440 minutes each make 4320.
        Assert.Equal([3 * 1440], BanMinutes);
        // The ban was stamped with the time of the run; a known moment lets the date be compared
        // as text.
        Server.Run((Database database) => database.Execute($"UPDATE bans SET given_at = {March4At0506}"));

        LookUp(Company.LongName);
        // Online state, ban, who banned and when, who lifted it and when. The last two are dashes
        // as long as the ban stands.
        Assert.Equal(["Çevrimdışı", "Banlı!", OwnName, "04.03.2025 05:06 UTC", "-", "-"], Facts());

        Game.Click(console.TabButtonBan);
        Game.Type(tab.UnBanInputField, "Nobody");
        Press(tab.UnBanButton);
        Expect("Kullanıcı bulunamadı.");
        Game.Type(tab.UnBanInputField, Company.LongName);
        Press(tab.UnBanButton);
        Expect($"{Company.LongName} isimli kullanıcıyı banını açmak istediğinize emin misiniz?", "EVET");
        Expect("Ban kaldırıldı.");
        Assert.False(offender.IsKeptOut());
        // 60000 milliseconds later, which shows as 05:07 and tells the lifting from the ban at
        // 05:06.
        Server.Run((Database database) => database.Execute($"UPDATE bans SET lifted_at = {March4At0506} + 60000"));

        LookUp(Company.LongName);
        Assert.Equal(["Çevrimiçi", "Banlı değil.", OwnName, "04.03.2025 05:06 UTC", OwnName, "04.03.2025 05:07 UTC"], Facts());
        Assert.EndsWith("IP adres: 127.0.0.1, Şuanda: Çevrimiçi", details.DescriptionText.Text);
        Picture(details);

        LookUp("Nobody");
        Expect("Kullanıcı bulunamadı.");
        // A failed look-up clears the facts of the account shown before, so they cannot be taken
        // for the new name's.
        Assert.Equal(["-", "-", "-", "-", "-", "-"], Facts());

        string[] Facts() =>
        [
            details.OnlineText.Text, details.BanText.Text, details.LastBannerText.Text, details.BanDateText.Text,
            details.LastUnBannerText.Text, details.UnBanDateText.Text,
        ];

        void LookUp(string name)
        {
            Game.Click(console.TabButtonUser);
            Game.Type(details.UsernameInputField, name);
            Press(details.ListButton);
        }
    }

    [Fact]
    public void An_address_is_listed_banned_and_unbanned()
    {
        var tab = Open().TabIPBan;
        var (offender, flatmate) = (Player(Company.LongName), Player("Derya"));
        Game.Click("IP Ban");
        Game.SavePicture("AdminIPBanView-empty");
        // Locked until an address has been listed, since there is nothing to act on yet.
        Assert.False(tab.BanButton.Interactable || tab.UnBanButton.Interactable);

        Game.Type(tab.SearchInputField, Company.LongName);
        Press(tab.ListButton);
        // The players and the staff member connect from one address, so a search for one name
        // lists all three.
        Assert.Equal(
            [Company.LongName, "Derya", OwnName], tab.Scroller.Content.Descendants().OfType<Label>().Select(name => name.Text));
        Picture(tab);

        Press(tab.BanButton);
        Expect($"{Company.LongName} isimli kullanıcının IP adresi banlandı.");
        // The ban falls on the address, so it also shuts out Derya, who was never named.
        Assert.True(offender.IsKeptOut() && flatmate.IsKeptOut());
        Assert.Equal([59_999_940], BanMinutes);

        Press(tab.UnBanButton);
        Assert.False(offender.IsKeptOut() || flatmate.IsKeptOut());
    }

    [Fact]
    public void A_player_is_made_an_operator_and_a_player_again()
    {
        var tab = Open().TabPrivilege;
        var player = Player("Derya");
        // The rank as the client knows it, read anew at each call, to show that the change reached
        // it and not only the server.
        int RankAsSeen() => Game.Get<IGameServerService>().Client.GetUserByName(player.Name)!.PrivilegeId;
        Game.Click("Yetki");
        Press(tab.ApplyButton);
        Expect("Kullanıcı adı girmelisiniz.\nSeviye seçmelisiniz.");

        Game.Type(tab.UsernameInputField, "Derya");
        Game.Click("5. Seviye Operatör");
        Picture(tab);
        Press(tab.ApplyButton);
        Expect("Derya artık 5. seviye operatör.");
        // The label says level 5, but the privilege sent is 8. Both the player concerned and the
        // staff member's client must hear of it.
        Assert.Equal((8, 8), (player.Last("$SUPL").GetInt("privilegeId"), RankAsSeen()));

        Game.Click("Oyuncu (yetkisiz)");
        Press(tab.ApplyButton);
        Assert.Equal((0, 0), (Server.Account(player.Id).Privilege, RankAsSeen()));
    }

    [Fact]
    public void The_salon_s_chat_is_closed_opened_and_cleared()
    {
        var tab = Open().TabRoom;
        var player = Player("Derya");
        Game.Click("Salon");
        Picture(tab);

        // Closes the chat; the second press opens it again. Only the line said after that may be
        // heard.
        Press(tab.RoomChatEnabledSwitcher);
        player.Say(player.Salon, "kapalıyken");
        Press(tab.RoomChatEnabledSwitcher);
        player.Say(player.Salon, "açıkken");
        Game.Step();
        Assert.Equal(["açıkken"], player.Heard);
        Assert.Contains(salon.ChatScroller.Lines, line => line.Contains("açıkken"));

        Press(tab.DeleteRoomChatButton);
        Assert.True(player.Has("$CGC"));
        // Clearing leaves one line, the notice that the chat was cleared.
        Assert.Contains("temizlendi", Assert.Single(salon.ChatScroller.Lines));
    }

    [Fact]
    public void Root_hides_from_lists_and_lifts_all_bans_of_an_operator()
    {
        var tab = Open().TabRoom;
        var (moderator, first, second) = (Server.Staff(4, Tier), Player("Derya"), Player("Kerem"));
        moderator.Ban(first.Id, minutes: 60);
        moderator.Ban(second.Id, minutes: 60);
        Game.Click("Salon");

        Press(tab.HideFromListsSwitcher);
        // The fallback is 1, so a missing setting fails the check: 0 can only come from the change
        // itself.
        Assert.Equal(0, moderator.Client.GetUserByName(Me)!.Variables.GetObject("settings")!.GetInt("isVisible", 1));
        // Names the operator who gave the bans, not those who are banned; both bans are this
        // moderator's, hence 2.
        Game.Type(tab.AdminUsernameInputField, moderator.ScreenName);
        Press(tab.UnBanButton);
        Expect("2 ban kaldırıldı.");
        Assert.False(first.IsKeptOut() || second.IsKeptOut());

        Press(tab.RoomChatEnabledSwitcher);
        Game.Click(console.BackButton);
        // The switchers are read from the reopened console, so the tab is fetched again. They must
        // show what was set before: hidden, and the chat closed.
        tab = Reopen().TabRoom;
        Game.Click("Salon");
        Assert.Equal((true, false), (tab.HideFromListsSwitcher.Checked, tab.RoomChatEnabledSwitcher.Checked));
    }

    [Fact]
    public void Marquee_lines_are_approved_and_deleted_for_good()
    {
        Open();
        var (vip, reader) = (Player(Company.LongName), Player("Derya"));
        // Clicking the tab loads the lines again; the loading view must be gone and one more step
        // taken before the rows are read. Rows from an earlier call may be out of date.
        List<AdminMarqueeListItem> Load()
        {
            Game.Click("Kayan Yazı");
            Game.WaitUntilGone<LoadingView>();
            Game.Step();
            return Game.FindAll<AdminMarqueeListItem>();
        }
        Assert.Empty(Load());
        Game.SavePicture("AdminMarqueeView-empty");
        string[] pots = ["400", "18.000", "2.000.000.000"];
        string[] news = [.. pots.Select(pot => $"{Company.LongName}, {pot} VQ değerindeki çanağı kırdı!")];
        Array.ForEach(news, line => Server.PostMarquee(vip.Id, line));
        // Ids 1 to 3 become 05:07 to 05:09, one minute apart. The newest comes first, so rows[0]
        // is the third line posted and rows[1] the second.
        Server.Run((Database database) => database.Execute($"UPDATE marquee SET at = {March4At0506} + 60000 * id"));

        var rows = Load();
        Assert.Equal(
            ["04.03.2025 05:09 UTC", "04.03.2025 05:08 UTC", "04.03.2025 05:07 UTC"], rows.Select(row => row.DateText.Text));
        Press(rows[1].ApproveButton);
        Picture(console.TabMarquee);
        Press(rows[0].DeleteButton);

        // Approval sends the line to the players; the deleted and the untouched one are not sent.
        Assert.Equal([news[1]], reader.SystemMessages);
        // A fresh load shows that the deletion was kept. The approved line is still listed, but
        // without its approve button.
        Assert.Equal(
            [($"{Company.LongName}: {news[1]}", false), ($"{Company.LongName}: {news[0]}", true)],
            Load().Select(row => (row.Text.Text, row.ApproveButton.Active)));
    }

    AdminView Open(int rank = Privileges.Root, string language = "tr")
    {
        salon = StartAs(rank, language);
        return Reopen();
    }

    /// <summary>
    /// Needs the salon view that Open stores. It replaces the console field, so tabs taken from it
    /// earlier must be fetched again.
    /// </summary>
    AdminView Reopen()
    {
        Game.Click(salon.AdminButton);
        return console = Game.Find<AdminView>();
    }

    void Picture(Node tab) => Game.SavePicture(tab.GetType().Name);
}
