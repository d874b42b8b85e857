using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.Users;

/// <summary>"$SUS": stores the settings that came, and answers with all of them. Only VIPs and root may hide.</summary>
internal sealed class SetUserSettingsHandler(AccountStore accounts, OnlineUsers online, Hooks hooks) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SetUserSettings;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        var before = user.Settings;
        if (request.Data[UserSettings.VisibleKey] == 0 && !user.IsVip && !Privileges.IsRoot(user.PrivilegeId))
            request.Data.Remove(UserSettings.VisibleKey);

        var after = before.With(request.Data);
        if (!after.Data.SequenceEqual(before.Data))
        {
            accounts.SaveSettings(user.Id, after);
            online.Refresh(user.Id);
            hooks.Tell<IUserSettingsListener>(listener => listener.OnSettingsChanged(user, before));
        }
        request.Reply(after.Data);
    }
}

/// <summary>"$S": the account's own e-mail address.</summary>
internal sealed class EmailHandler(AccountStore accounts) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SendEmail;

    public void Handle(UserRequest request) => request.Reply(new() { ["email"] = accounts.Get(request.User.Id).Email ?? "" });
}

/// <summary>"$OAP": the client went to the background or came back.</summary>
internal sealed class ApplicationPauseHandler : IRequestHandler
{
    public string Command => GameServerExtensionCommands.OnApplicationPause;

    public void Handle(UserRequest request) => request.User.IsAway = request.Data.GetBool("ps", request.User.IsAway);
}
