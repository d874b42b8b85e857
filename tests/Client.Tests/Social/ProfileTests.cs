/*
 * Checks the profile view and the list of visitors on a signed-in client, while further players
 * act through the server. A test first calls Start, because the game, the server and the own name
 * are read from what it creates. Profiles are opened either from a row of the salon (EnterSalon,
 * then OpenProfile) or from the home view's user panel, followed by LoadedProfile, which waits for
 * the figures. Server data is set up before a view is opened, or changed under an open one to see
 * whether it follows.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Social.Visitors;

namespace Zelvendo.Client.Tests.Social;

public sealed class ProfileTests : SocialTest
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_profile_shows_the_players_figures_and_follows_that_player_alone(string language)
    {
        Start(language);
        // Two billion chips is close to the int limit of 2,147,483,647, and the name is as long as
        // names may be, so the saved pictures show the card with its widest contents.
        var (star, other) = (Player(Company.LongName, chips: 2_000_000_000), Player("Ece"));
        // The values make rounding and shortening visible: 3000 wins in 7000 games is 42.86
        // percent and must read 43, and 1,234,567 must read 1.23M.
        Server.Update(
            star.Id, "played_games = 7000, won_games = 3000, level_points = 16000, pots_broken = 41, highest_pot = 1234567");
        Server.MakeVip(star.Id);
        EnterSalon();

        var profile = OpenProfile(star);
        var figures = profile.Figures;
        Game.SavePicture(nameof(ProfileView));
        Assert.Equal(("3.0K", "7.0K"), (figures.WinCountText.Text, figures.TotalGameCountText.Text));
        Assert.Equal(("57", language == "tr" ? "%43" : "43%"), (figures.LevelText.Text, figures.SuccessAvarageText.Text));
        Assert.Equal(("41", "1.23M"), (figures.PotCountText.Text, figures.BiggestPotText.Text));
        Assert.False(profile.RightMe.IsShown || profile.AdminPanelButton.IsShown);

        Game.Click(figures.LevelButton);
        Assert.True(Game.Reads("530"));
        Game.SavePicture($"{nameof(ProfileView)}-level");

        // Both players' chips change while the star's profile is open. The card has to arrive at
        // the star's 999, not the other's 5, and must still carry the star's name.
        Server.SetChips(star.Id, 999);
        Server.SetChips(other.Id, 5);
        Game.RunUntil(() => profile.Card.ChipsText.Text == "999");
        Assert.Equal(Company.LongName, profile.Card.UsernameText.Text);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_profile_of_a_robot_that_has_left_says_so_and_closes(string language)
    {
        Start(language);
        var profile = Game.Views.Create<ProfileView>()!;
        // The view is created by hand and given a user with id -1 whom no player in this test
        // matches, so there are no figures to load and it has to close by itself.
        profile.User = new(-1, "3_R");

        Game.RunUntil(() => profile.IsDestroyed);

        // The message is answered after the profile is gone, so it has to outlive the view that
        // caused it.
        Assert.Equal(
            language == "tr" ? "Bu oyuncunun profili artık görülemiyor." : "This player's profile can no longer be seen.",
            Game.AnswerAlert(_("KAPAT")));
    }

    [Fact]
    public void The_buttons_follow_a_new_friendship_a_block_and_the_end_of_both()
    {
        Start();
        var ece = Player("Ece");
        EnterSalon();
        var profile = OpenProfile(ece);

        // Waits until both labels are right at the same moment, since they change some time after
        // the click. A pair with one wrong label keeps it waiting until the limit fails the test.
        void Expect(string friendship, string block) =>
            Game.RunUntil(() => (profile.AddFriendButton.Text, profile.BlockButton.Text) == (friendship, block));

        // The alerts come in a fixed order: confirm the request, close the notice that follows,
        // then close the one that Ece's acceptance brings. An alert left open would be answered by
        // the next step in place of its own.
        Game.Click(profile.AddFriendButton);
        Game.AnswerAlert("EVET");
        Game.AnswerAlert("KAPAT");
        ece.AcceptFriendship(Me);
        Game.AnswerAlert("KAPAT");
        Expect("Arkadaşı Sil", "Engelle");

        // The same button blocks and unblocks. The first pass blocks, so the label turns to
        // "Engeli Aç"; the second lifts the block and brings "Engelle" back. The friendship label
        // must stay as it is in both passes.
        foreach (var label in (string[])["Engeli Aç", "Engelle"])
        {
            Game.Click(profile.BlockButton);
            Game.AnswerAlert("EVET");
            Expect("Arkadaşı Sil", label);
        }

        Game.Click(profile.AddFriendButton);
        Game.AnswerAlert("EVET");
        Expect("Arkadaş Ekle", "Engelle");
        // The friend has to hear of the end as well: the last such message Ece received is a
        // removal.
        Assert.Equal("remove", ece.Last("$MF").GetString("t"));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Without_vip_the_visitors_and_the_big_picture_are_only_offered(string language)
    {
        var home = Start(language);
        Game.Click(home.UserInfoPanel);
        var profile = LoadedProfile();
        // No game has been played here, so the rate has no games to divide by and must still read
        // as zero.
        Assert.Equal(language == "tr" ? "%0" : "0%", profile.Figures.SuccessAvarageText.Text);
        Assert.False(profile.WhoLookButton.Interactable || profile.Right.IsShown);
        Game.SavePicture($"{nameof(ProfileView)}-new");

        // Without VIP the click brings an offer instead of the big picture and disables the button
        // for a while. The wait below proves that it comes back.
        Game.Click(profile.Card.ProfilePictureButton);
        Assert.True(Game.Reads(_("VIP Üyelik gerekli")));
        Assert.False(profile.ProfilePictureBig.IsShown || profile.Card.ProfilePictureButton.Interactable);
        Game.RunUntil(() => profile.Card.ProfilePictureButton.Interactable);

        // The visitors button was disabled while nobody had looked. Ece's visit has to come before
        // the profile is closed and opened again, as the new view is the one whose button gets
        // clicked.
        Player("Ece").ProfileOf(Me);
        Game.Click(profile.CloseButton);
        Game.Click(home.UserInfoPanel);
        Game.Click(LoadedProfile().WhoLookButton);
        Game.AnswerAlert("SATIN AL");
        Game.Find<PurchaseView>();
        Assert.False(Game.Views.Has<WhoLookView>());
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_vip_sees_the_visitors_and_opens_their_profiles(string language)
    {
        var home = Start(language);
        Server.MakeVip(Game.AccountId);
        // Opened directly and before the first visit, since the empty list can't be seen once
        // somebody has looked.
        var empty = Game.Views.Create<WhoLookView>()!;
        Game.RunUntil(() => Game.Reads(_("Profilinize henüz kimse bakmadı.")));
        Game.SavePicture($"{nameof(WhoLookView)}-empty");
        Game.Click(empty.OverlayButton);

        Peer[] visitors = [Player("Kerem"), Player("Derya", gender: "f"), Player(Company.LongName), Player("Işıl", gender: "f")];
        // A step after each visit keeps the visits apart, which gives the order of the rows below
        // a defined result.
        foreach (var visitor in visitors)
        {
            visitor.ProfileOf(Me);
            Game.Step();
        }

        // Derya leaves before the list is opened, so one row has to show a visitor who is offline.
        visitors[1].Disconnect();
        Game.Click(home.UserInfoPanel);
        var own = LoadedProfile();
        Assert.True(Game.Reads("14.02.2030"));
        Game.SavePicture($"{nameof(ProfileView)}-own");

        // The big picture arrives after the figures, so LoadedProfile is not enough; a click
        // before the sprite is there would have nothing to enlarge.
        Game.RunUntil(() => own.ProfilePictureBig.Sprite is not null);
        Game.Click(own.Card.ProfilePictureButton);
        Assert.True(own.ProfilePictureBig is { IsShown: true, Size.X: >= 500 });
        Game.Click(own.ProfilePictureOverlay);

        Game.Click(own.WhoLookButton);
        Game.Find<WhoLookUserListItemView>();
        var rows = Game.FindAll<WhoLookUserListItemView>();
        // Newest visit first: Kerem, Derya, the long name and Işıl came in that order and are
        // listed in reverse. Derya is the one shown as offline.
        Assert.Equal(
            [("Işıl", true), (Company.LongName, true), ("Derya", false), ("Kerem", true)],
            rows.Select(row => (row.UsernameText.Text, row.Online.IsShown)));
        Game.SavePicture(nameof(WhoLookView));

        // Row 2 is Derya, who is visitors[1], because the rows run against the order of the
        // visits.
        Game.Click(rows[2].Button);
        var visited = LoadedProfile();
        Assert.Equal("Derya", visited.Card.UsernameText.Text);
        Assert.False(visited.ChatButton.Interactable || visited.AddFriendButton.Interactable || visited.BlockButton.Interactable);
        // A gift can still be sent to somebody offline, unlike chat, friendship and blocking. The
        // click leaves the receiver's name in a static member, which the purchase view is opened
        // with.
        Game.Click(visited.SendGiftButton);
        Assert.Equal(visitors[1].Name, ZRManager.purchaseUserId);
        Game.Click(Game.Find<PurchaseView>().BackButton);
        Game.Click(visited.BackButton);
        Assert.True(visited.IsDestroyed);
    }
}
