/*
 * Hands a captcha picture to its listeners, provided that the own user is known and the push holds
 * one. It calls Fail in either case, which ends the sequence.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Pushes;

public sealed class CaptchaCommand() : ExtensionResponseCommand(GameServerExtensionCommands.Captcha)
{
    [Inject] public required CaptchaSignal Captcha { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }

    protected override void Handle()
    {
        if (GameServerService.Me is not null && Data.GetBytes(AccountKeys.CaptchaPicture) is { } picture)
            Captcha.Dispatch(picture);
        Fail();
    }
}
