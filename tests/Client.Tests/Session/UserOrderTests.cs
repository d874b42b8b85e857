/*
 * Checks that UserSorter gives the same sequence as a plain sort by UserOrder, over Turkish
 * letters, equal names, missing names and different privileges, and still does after users are
 * renamed.
 */
using Zelvendo.Client.Session.Users;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Session;

public sealed class UserOrderTests
{
    [Fact]
    public void A_sorter_puts_users_where_the_order_does_and_follows_a_new_name()
    {
        (string? Name, int Privilege)[] people =
        [
            ("ılık", 0), ("Irmak", 0), ("ipek", 0), ("İnci", 0), ("Çiğdem", 0), ("cem", 0), ("Cem", 0), (null, 0), ("zeki", 0),
            ("Şule", 0), ("sude", 0), ("Ömer", 0), ("oya", 0), ("Ğ", 0), ("ali", 5), ("Veli", Privileges.Root), ("", 0),
            ("cem", 0), ("Ada", 3), ("Ali", 5),
        ];
        var users = people.Select((person, index) => User($"u{index}", person.Name, person.Privilege)).ToList();
        var sorter = new UserSorter();

        Assert.Equal(users.Order(UserOrder.Instance), sorter.Sort(users));

        // A renamed user moves at the next sort; one who left and comes back under another name is collated afresh.
        users[0].Variables[UserHelper.SCREEN_NAME] = "Aaa";
        sorter.Forget(users[3]);
        users[3].Variables[UserHelper.SCREEN_NAME] = "zzz";
        users.Reverse();
        Assert.Equal(users.Order(UserOrder.Instance), sorter.Sort(users));
        // Privilege outranks the name: Ada with 3 precedes Veli with Root and the two with 5.
        // Among those with 0, a missing and an empty name come before "Aaa".
        Assert.Equal(["Ada", "Veli", "Ali", "ali", null, "", "Aaa"], sorter.Sort(users)[..7].Select(UserHelper.ScreenName));
    }

    static User User(string id, string? screenName, int privilege)
    {
        // A null name leaves the variable unset, which is a different case from an empty name.
        var user = new User(0, id) { PrivilegeId = privilege };
        if (screenName is not null)
            user.Variables[UserHelper.SCREEN_NAME] = screenName;
        return user;
    }
}
