using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.Users;

/// <summary>"$SUS": stores the settings that came, and answers with all of them.</summary>
internal sealed class SetUserSettingsHandler(UserSettingsEditor editor) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SetUserSettings;

    public void Handle(UserRequest request) => request.Reply(editor.Change(request.User, request.Data).Data);
}

/// <summary>"$S": the account's own e-mail address.</summary>
internal sealed class EmailHandler(AccountStore accounts) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SendEmail;

    public void Handle(UserRequest request) =>
        request.Reply(new() { [AccountKeys.Email] = accounts.Get(request.User.Id).Email ?? "" });
}

/// <summary>"$OAP": the client went to the background or came back.</summary>
internal sealed class ApplicationPauseHandler : IRequestHandler
{
    public string Command => GameServerExtensionCommands.OnApplicationPause;

    public void Handle(UserRequest request) =>
        request.User.IsAway = request.Data.GetBool(SessionKeys.IsPaused, request.User.IsAway);
}
