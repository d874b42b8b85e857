/*
 * Drives the moderator panel in a running test game and checks which sections a rank gets and what
 * each action does to the target. Each test begins with Open, which signs in a staff member,
 * places a second player in the salon and reaches the panel through that player's profile. Press
 * clicks a button and lets the server answer; Expect or AnswerAlert then settles the confirmation.
 * Outcomes are mostly read from the other player: chips, the silence level, events received and
 * whether they can come back.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Social.Admin.Panel;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Social.Admin;

public sealed class ModeratorPanelTests : StaffTest
{
    /// <summary>
    /// The target of the panel. Open assigns it, so it is null until a test has called Open.
    /// </summary>
    Peer player = null!;

    [Theory]
    [InlineData(4, "tr", false, false)]
    [InlineData(Privileges.Root, "tr", false, true)]
    [InlineData(8, "tr", true, true)]
    [InlineData(9, "en", true, true)]
    public void The_panel_has_the_sections_of_the_rank(int rank, string language, bool addsChips, bool setsChips)
    {
        var panel = Open(rank, language);

        // These three sections show at all four ranks, so only the chip sections tell the ranks
        // apart: neither at 4, setting alone at Root, both at 8 and 9.
        Assert.True(panel.ContainerChat.IsShown && panel.ContainerKick.IsShown && panel.ContainerBan.IsShown);
        Assert.Equal((addsChips, setsChips), (panel.ContainerChipAdd.IsShown, panel.ContainerChipSet.IsShown));
        // Ranks without the add section put their number in the picture name, so 4 and Root do not
        // write to the same one.
        Game.SavePicture(addsChips ? nameof(ProfileAdminPanelView) : $"{nameof(ProfileAdminPanelView)}-{rank}");
        Game.Click(panel.CloseButton);
        Assert.Equal((false, true), (Game.Shows<ProfileAdminPanelView>(), Game.Shows<ProfileView>()));
    }

    [Fact]
    public void The_silence_switches_follow_what_is_confirmed_and_go_back_when_it_is_declined()
    {
        var panel = Open(4);
        var (room, all) = (panel.BlockRoomChatSwitcher, panel.BlockAllChatSwitcher);

        // The steps build on each other, so their order matters. "Evet" toggles and "Hayır" leaves
        // the level alone: the room switch goes 0, 1, 1, 0, then the switch for all goes 2, 2, 0.
        foreach (var (switcher, answer, level) in new[]
        {
            (room, "Hayır", 0), (all, "Hayır", 0), (room, "Evet", 1), (room, "Hayır", 1), (room, "Evet", 0),
            (all, "Evet", 2), (all, "Hayır", 2), (all, "Evet", 0),
        })
        {
            Game.Click(switcher);
            Game.AnswerAlert(answer);
            // Empties what was heard earlier, so that a count above zero can only come from the
            // line said next.
            player.Clear();
            player.Say(player.Salon, "Merhaba");

            Assert.Equal((level, level == 0), (player.Me.Variables.GetInt("isSilent"), player.Heard.Count > 0));
            // Level 2 also ticks the room switch but locks it; at level 1 it is ticked and can
            // still be clicked to undo the silence.
            Assert.Equal((level > 0, level < 2, level == 2), (room.Checked, room.Interactable, all.Checked));
        }
    }

    [Fact]
    public void Chips_are_topped_up_only_below_the_grant_and_added_at_any_time()
    {
        var panel = Open(8);
        Press(panel.ChipsSetButton);
        Expect($"{Company.LongName} isimli oyuncunun chipi zaten 20.0K!", "Hayır");

        // One chip below the grant is the highest balance that may still be topped up. The step
        // lets the change arrive before the button is pressed.
        Server.SetChips(player.Id, 19_999);
        Game.Step();
        Press(panel.ChipsSetButton);
        Expect($"{Company.LongName} isimli oyuncunun chipini 20.0K yapmak istediğinize emin misiniz?", "Evet");
        Assert.Equal(20_000, player.Chips);

        // The player is at 20,000 again, where topping up was refused a moment ago, yet adding
        // works: 20,000 + 20,000 = 40,000.
        Press(panel.ChipsAddButton);
        Expect($"{Company.LongName} isimli oyuncuya 20.0K chip eklemek istediğinize emin misiniz?", "Evet");
        Assert.Equal(40_000, player.Chips);
    }

    [Fact]
    public void A_kick_needs_its_confirmation_and_lets_the_player_come_back()
    {
        var panel = Open(4);

        Press(panel.KickButton);
        Game.AnswerAlert("Hayır");
        Assert.True(player.Client.IsConnected);
        Press(panel.KickButton);
        Game.AnswerAlert("Evet");

        Assert.Equal(DisconnectReasons.Kick, player.Last<ConnectionLostEvent>().Reason);
        // A kick only cuts the connection, whereas the ban test expects IsKeptOut to be true.
        Assert.False(player.IsKeptOut());
    }

    [Theory]
    [InlineData("1 Hafta", 10_080, false)]
    [InlineData("IP Adresini Banla", 59_999_940, true)]
    public void A_ban_needs_a_length_and_a_reason(string length, long minutes, bool hitsFlatmate)
    {
        var panel = Open(4);
        // Tells the two bans apart: a ban by length leaves this second player alone, while the IP
        // ban keeps both out.
        var flatmate = Player("Derya");
        Game.Click(length);
        Press(panel.BanButton);
        // A length without a reason must not even bring up the confirmation.
        Assert.False(Game.Shows<AlertView>());

        Game.Click("Siyaset");
        Press(panel.BanButton);
        Expect($"{Company.LongName} isimli oyuncuyu banlamak istediğinize emin misiniz?", "Evet");

        Assert.Equal((true, hitsFlatmate), (player.IsKeptOut(), flatmate.IsKeptOut()));
        Assert.EndsWith("Siyaset", player.Last<LoginErrorEvent>().Message);
        // One week is 7 × 1,440 = 10,080 minutes. The single entry also shows that the first
        // press, without a reason, stored no ban.
        Assert.Equal([minutes], BanMinutes);
    }

    [Fact]
    public void An_operator_demoted_while_the_panel_is_open_can_do_nothing_more()
    {
        var panel = Open(4);
        // A second staff member takes the rank away over the network while the panel stays open,
        // so its buttons were built for a rank that no longer holds.
        Server.Staff(Privileges.Root).Send("$GOP", new() { ["name"] = OwnName, ["num"] = 0 });
        Game.Step();

        Press(panel.KickButton);
        Press(panel.BlockAllChatSwitcher);

        Assert.False(Game.Shows<AlertView>() || panel.BlockAllChatSwitcher.Checked);
    }

    /// <summary>From the salon's list of users, through the profile.</summary>
    ProfileAdminPanelView Open(int rank, string language = "tr")
    {
        StartAs(rank, language);
        player = Player(Company.LongName);
        // Searches again on each call, because the row may appear only after the salon has learnt
        // of the new player. A row's User can be null, hence the null-safe comparison.
        RoomUserListItemView? Row() => Game.FindAll<RoomUserListItemView>().Find(row => row.User?.Name == player.Name);
        Game.RunUntil(() => Row() is not null);
        Game.Click(Row()!.Button);
        Game.Click(LoadedProfile().AdminPanelButton);
        return Game.Find<ProfileAdminPanelView>();
    }
}
