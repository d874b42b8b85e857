/*
 * Tests the salon's user list by playing it: each test starts its own game with a server, puts
 * people into the salon, runs the game on and then reads the rows, seats or panel. Changes are
 * made on the server or by another person, so the client has to pick them up before the assertions
 * read it. Covered are the order of the rows, their contents, the pictures, dragging the panel and
 * the layout work in a full salon.
 */
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Salon;

public sealed class SalonUsersTests
{
    [Fact]
    public void The_staff_comes_first_then_the_Turkish_alphabet_and_the_hidden_are_left_out()
    {
        using var game = new TestGame();
        (string Name, int Privilege)[] people =
            [("İpek", 1), ("Ali", 5), ("çınar", 0), ("Zafer", 3), ("Veli", 9), ("Ilgaz", 2), ("Cem", 0), ("Yasin", 8)];
        // Four people exist before the player enters and four are added later, so the first list
        // and the later additions have to sort alike.
        var peers = people[..4].Select(person => game.Server.Person(person.Name, Tier, privilegeId: person.Privilege)).ToList();
        game.EnterSalon();

        var hidden = game.Server.Person("Aaa");
        game.Server.Hide(hidden);
        hidden.EnterSalon(Tier);
        // İpek is hidden only after her row exists. The expected order still holds her, and her
        // row goes when she disconnects.
        game.Server.Hide(peers[0]);
        peers.AddRange(people[4..].Select(person => game.Server.Person(person.Name, Tier, privilegeId: person.Privilege)));
        game.Step();

        // Privileges 3, 9 and 8 lead, in that order, while 5, 2, 1 and 0 share one alphabetical
        // run. There çınar stands between Cem and Ilgaz; an ordinal comparison would put it after
        // Ilgaz.
        string[] order = ["Zafer", "Veli", "Yasin", "Ali", "Cem", "çınar", "Ilgaz", "İpek", UserHelper.ScreenName(game.Me)!];
        Assert.Equal(order, Names(game));
        peers[0].Disconnect();
        game.Step();
        Assert.Equal(order.Except(["İpek"]), Names(game));
    }

    [Fact]
    public void A_row_follows_its_user_and_opens_the_profile()
    {
        using var game = new TestGame();
        var (derya, root) = (game.Server.Person("Derya", Tier, "f"), game.Server.Person("Kök", Tier, "m", Privileges.Root));
        game.EnterSalon();
        // Kök was created second but comes first through the root privilege, so index 1 is Derya.
        var (rootRow, row) = (game.FindAll<RoomUserListItemView>()[0], game.FindAll<RoomUserListItemView>()[1]);
        Assert.False(row.GameContainer.IsShown || row.Icon.IsShown);

        // The rows were fetched before these changes, so the assertions check that existing rows
        // are updated.
        game.Server.SetChips(derya.Id, 1_234_567);
        game.Server.MakeVip(derya.Id);
        game.Server.MakeVip(root.Id);
        var table = derya.CreateTable(TableActions.TwoSeats);
        game.Click(row.Button);

        Assert.Equal(("1.23M", $"{GameRoomHelper.NumberInName(table)}"), (row.ChipsText.Text, row.GameNumberText.Text));
        Assert.True(row.GameContainer.IsShown && row.Icon.IsShown);
        Assert.Equal(SpriteHelper.ToSprite(row.UserVipFemaleIcon), row.Icon.Sprite);
        // Both users are VIP by now, yet the root row shows the icon of its privilege.
        Assert.Equal(SpriteHelper.ToSprite(rootRow.PrivilegeIcons[Privileges.Root]), rootRow.Icon.Sprite);
        Assert.Equal(derya.Name, game.Find<ProfileView>().User?.Name);
    }

    [Fact]
    public void A_picture_survives_an_update_and_does_not_pass_to_the_seats_next_occupant()
    {
        using var game = new TestGame();
        var (owner, guest) = (game.Server.Guest(Tier), game.Server.Guest(Tier));
        var table = owner.CreateTable(TableActions.TwoSeats);
        game.EnterSalon();
        // Taken while seat 2 is still empty; the same object is then read through both occupants.
        var seat = game.TableRow(table).SeatBottom.ProfilePicture.Picture;
        var figure = SpriteHelper.ToSprite("Common/avatar-male");
        var row = game.FindAll<RoomUserListItemView>().Single(user => user.User?.Name == guest.Name).ProfilePicture.Picture;
        // Without this wait the placeholder figure could be taken for the guest's picture, and the
        // comparisons below would prove nothing.
        game.RunUntil(() => row.Sprite != figure);
        var picture = row.Sprite;

        guest.JoinTable(table, seat: 2);
        game.RunUntil(() => seat.Sprite == picture);
        Assert.Equal(picture, row.Sprite);

        guest.Leave(guest.Table);
        // Only one step follows, so the old picture must go at once and not when a new one has
        // loaded.
        game.Server.Guest(Tier).JoinTable(table, seat: 2);
        game.Step();
        Assert.NotEqual(picture, seat.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_movable_panel_follows_a_drag(bool movable)
    {
        using var game = new TestGame();
        game.EnterSalon();
        var panel = game.Find<RoomUserListView>();
        panel.Movable = movable;

        game.Drag(panel.UserListText.ScreenRect.Center, by: new(-120, -40));
        // The pointer moves on after the drag; a panel that still followed it would miss the
        // expected offset.
        game.Stage.Input.MovePointer(new(10, 10));
        game.Step();

        Assert.Equal(movable ? new(-120, -40) : Vector2.Zero, Vector2.Round(panel.Position));
    }

    [Fact]
    public void In_a_full_salon_one_more_user_adds_one_row_and_scrolling_lays_nothing_out()
    {
        using var game = new TestGame();
        var crowd = Enumerable.Range(0, 248).Select(_ => game.Server.Guest(Tier)).ToList();
        crowd[..60].ForEach(owner => owner.CreateTable(TableActions.FourSeats));
        var salon = game.EnterSalon();
        var (users, tables) = (game.FindAll<RoomUserListItemView>(), game.FindAll<RoomListItemView>());
        Assert.Equal((249, 60), (users.Count, tables.Count));
        // Both lists are scrolled once before the count is read, so layout done on a first pass is
        // not held against the second.
        Scroll(game, salon.RoomList.Scroll);
        Scroll(game, game.Find<RoomUserListView>().Scroller.Scroll);

        var layouts = game.Stage.LayoutCount;
        Scroll(game, salon.RoomList.Scroll);
        Assert.Equal(layouts, game.Stage.LayoutCount);

        game.Server.Person("Abdullah", Tier);
        game.Step();
        Assert.Equal("Abdullah", Names(game)[0]);
        // Compares the row objects themselves: the 249 old rows must be kept, in their order,
        // behind the new one.
        Assert.Equal(users, game.FindAll<RoomUserListItemView>()[1..]);
        Assert.InRange(game.Stage.LayoutCount - layouts, 1, 20);
    }

    static List<string> Names(TestGame game) => [.. game.FindAll<RoomUserListItemView>().Select(row => row.UsernameText.Text)];

    /// <summary>From the top to the bottom and back, with the pointer over the list.</summary>
    static void Scroll(TestGame game, ScrollView list)
    {
        game.Stage.Input.MovePointer(list.ScreenRect.Center);
        game.Step();
        // MaxOffset is read once, before the wheel turns, so the content must keep its size during
        // both passes. The 250 notches have to reach the end of the list, or RunUntil does not see
        // its offset.
        foreach (var (notches, end) in new[] { (-250, list.MaxOffset), (250, 0) })
        {
            game.Stage.Input.TurnWheel(notches);
            game.RunUntil(() => list.Offset == end);
        }
    }
}
