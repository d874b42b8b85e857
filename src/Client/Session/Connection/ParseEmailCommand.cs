/*
 * Takes the account's e-mail address from the server's answer and keeps it in the session service
 * until the next reset.
 */
namespace Zelvendo.Client.Session.Connection;

public sealed class ParseEmailCommand() : ExtensionResponseCommand(GameServerExtensionCommands.SendEmail)
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    protected override void Handle()
    {
        GameServerService.Email = Data.GetString(AccountKeys.Email);
        Fail();
    }
}
