using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>
/// Finds the account that a moderator's request is about. When there is none, or the moderator does not outrank it, the moderator
/// is told so and the answer is null.
/// </summary>
internal sealed class Targets(AccountStore accounts) : IService
{
    /// <summary>Moderators may look at their own account as well as at those that they may act on.</summary>
    public static bool MayInspect(User moderator, Account account) => account.Id == moderator.Id || MayActOn(moderator, account);

    /// <summary>To act on, by the account id under <paramref name="key"/>, a text or a number.</summary>
    public Account? ById(UserRequest request, string key) => Checked(
        request.User,
        request.Data.TryGetInt(key, out var id) ? accounts.Find(id) : accounts.Find(request.Data.GetString(key)),
        MayActOn);

    /// <summary>To act on, by the screen name under <see cref="ModerationKeys.Name"/>.</summary>
    public Account? ByName(UserRequest request) => Checked(request.User, Named(request), MayActOn);

    /// <summary>To look at, by the screen name under <see cref="ModerationKeys.Name"/>.</summary>
    public Account? ToInspect(UserRequest request) => Checked(request.User, Named(request), MayInspect);

    private static bool MayActOn(User moderator, Account account) =>
        Privileges.CanModifyUser(moderator.PrivilegeId, account.Privilege);

    private static Account? Checked(User moderator, Account? account, Func<User, Account, bool> isWithinReach)
    {
        if (account is not null && isWithinReach(moderator, account))
            return account;

        moderator.Notify(account is null ? ModerationTexts.UnknownUser : ModerationTexts.Outranked);
        return null;
    }

    private Account? Named(UserRequest request) =>
        accounts.FindByScreenName(request.Data.GetString(ModerationKeys.Name, "").Trim());
}
