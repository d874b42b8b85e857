/*
 * Covers the helpers that read rooms, seats, settings and users out of loosely typed variables,
 * without a session or a server. Each test builds rooms or users by hand, some with values missing
 * or of the wrong type, and compares what the helpers return. The last test covers the sort order
 * of user lists.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Session;

public class ReaderTests
{
    /// <summary>
    /// "SSA12" gives 12. A name without digits gives 0, as does "Masa-3", where a hyphen precedes
    /// the digit. The last number exceeds the int range and also reads as 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("SSA12", 12)]
    [InlineData("Masa", 0)]
    [InlineData("Masa-3", 0)]
    [InlineData("Masa99999999999", 0)]
    public void A_table_number_is_the_digits_of_its_name(string name, int number)
    {
        Assert.Equal(number, GameRoomHelper.No(new Room(1, name)));
        Assert.Equal(number, UserHelper.RoomNo(UserWith(new() { ["roomName"] = name })));
    }

    [Fact]
    public void A_table_reads_its_seats_and_settings_and_defaults_for_the_rest()
    {
        var options = new KeyValueObject { ["cb5"] = true };
        var table = new Room(1, "Masa1")
        {
            Variables = new()
            {
                ["settings"] = new KeyValueObject { ["type"] = 4, ["isSpectator"] = 2, ["boolArr"] = options },
                ["slot1"] = new KeyValueObject { ["userName"] = "7", ["Gender"] = "f", ["point"] = 500 },
                ["slot2"] = new KeyValueObject { ["userName"] = "" },
                ["slot3"] = "not an object",
            },
        };

        var settings = GameRoomHelper.Settings(table);
        Assert.True(settings is { IsPairs: true, SpectatorsEnabled: false, BotsActive: true, GeneralChat: false });
        Assert.False(new GameRoomSettingsHelper(new() { ["type"] = 2 }).IsPairs);
        // Seat 1 is taken. Seat 2 has an empty user name and seat 3 holds text in place of an
        // object, and both count as free. Seat 4 has no variable and gives null, whereas seat 0
        // gives a seat that is not free even though no slot0 exists.
        Assert.Equal(
            [false, false, true, true, null], Enumerable.Range(0, 5).Select(seat => GameRoomHelper.Seat(table, seat)?.IsFree));
        Assert.Equal((1, 1), (GameRoomHelper.TakenSeatCount(table), GameRoomHelper.OwnerSlot(table)));
        var seated = GameRoomHelper.Seat(table, 1)!.GetAsUser();
        Assert.Equal(("7", "f", 500), (UserHelper.ScreenName(seated), UserHelper.Gender(seated), UserHelper.Points(seated)));
    }

    [Fact]
    public void Missing_settings_and_gifts_read_differently_from_empty_ones()
    {
        var bare = UserWith(new());
        var empty = UserWith(new()
        {
            ["settings"] = new KeyValueObject(),
            ["details"] = new KeyValueObject { ["gift"] = new KeyValueObject { ["t"] = "five" } },
        });

        // With no settings object at all table chat reads 1, but an empty object gives 0. The
        // permanent gift follows the same pattern, and the unreadable "five" gives 1 as temporary
        // gift.
        Assert.Equal((1, 0), (new UserSettingsHelper(bare).TableChat, new UserSettingsHelper(empty).TableChat));
        Assert.Equal((1, 0), (UserHelper.PermanantGiftId(bare), UserHelper.PermanantGiftId(empty)));
        Assert.Equal(1, UserHelper.TemporaryGiftId(empty));

        // The chain assigns 1 to both users. It has no effect on the bare one, which has no
        // settings object to hold the value.
        new UserSettingsHelper(bare).TableChat = new UserSettingsHelper(empty).TableChat = 1;
        Assert.Equal((false, true), (UserHelper.TableChat(bare), UserHelper.TableChat(empty)));
    }

    [Fact]
    public void Users_sort_root_first_then_the_highest_operator_then_by_the_Turkish_alphabet()
    {
        (string Name, int Privilege)[] people =
            [("zeki", 9), ("İpek", 0), ("Zühal", 3), ("dilek", 5), ("ırmak", 4), ("Çetin", 0)];
        var users = people.Select(person => UserWith(new() { ["screenName"] = person.Name }, person.Privilege)).ToList();

        ZRManager.SortUser(users);

        // Privilege 3 comes first although 9 is larger, and 9 follows. The values 5 and 4 earn no
        // precedence over 0, so the rest are ordered by name alone, with ı before İ as in Turkish.
        Assert.Equal(["Zühal", "zeki", "Çetin", "dilek", "ırmak", "İpek"], users.Select(UserHelper.ScreenName));
    }

    /// <summary>
    /// Id and name are the same for all users made here, so tests can tell them apart by variables
    /// and privilege alone.
    /// </summary>
    static User UserWith(KeyValueObject variables, int privilege = 0) =>
        new(1, "1") { Variables = variables, PrivilegeId = privilege };
}
