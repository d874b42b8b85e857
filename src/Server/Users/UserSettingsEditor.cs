using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Users;

/// <summary>Changes an online user's settings and announces them. Only VIPs and root may hide.</summary>
internal sealed class UserSettingsEditor(AccountStore accounts, OnlineUsers online, Hooks hooks) : IService
{
    public UserSettings Change(User user, KeyValueObject changes)
    {
        var before = user.Settings;
        var after = before.With(changes);
        if (!user.IsVip && !Privileges.IsRoot(user.PrivilegeId))
            after = after.With(new() { [UserSettings.VisibleKey] = 1 });

        if (!after.Data.SequenceEqual(before.Data))
        {
            accounts.SaveSettings(user.Id, after);
            online.Refresh(user.Id);
            hooks.Tell<IUserSettingsListener>(listener => listener.OnSettingsChanged(user, before));
        }
        return after;
    }

    /// <summary>Takes back what the user may no longer have.</summary>
    public void Review(User user) => Change(user, new());
}
