using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Users;

/// <summary>Takes over the settings as the server stored them.</summary>
public sealed class SetUserSettingsCommand() : ExtensionResponseCommand(GameServerExtensionCommands.SetUserSettings)
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    protected override void Handle()
    {
        GameServerService.Settings?.Data = Data;
        Fail();
    }
}
