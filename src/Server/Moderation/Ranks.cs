using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Moderation;

/// <summary>Stores privilege ids, for the console and the command line alike.</summary>
internal static class Ranks
{
    public static bool IsLevel(int level) => level is Privileges.Guest or Privileges.Member || Privileges.IsOP(level);

    /// <summary>Returns the id stored: either ordinary level makes the account the guest or the member that it is.</summary>
    public static int SetPrivilege(this Database database, Account account, int level)
    {
        var privilege = Privileges.IsOP(level) ? level : account.IsGuest ? Privileges.Guest : Privileges.Member;
        database.Execute("UPDATE accounts SET privilege = @privilege WHERE id = @Id", new { account.Id, privilege });
        return privilege;
    }
}
