using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Pushes;

/// <summary>Congratulates on a daily bonus. The binding table leaves it out, so such a push is ignored.</summary>
public sealed class CheckDailyBonusCommand() : ExtensionResponseCommand(GameServerExtensionCommands.DailyBonus)
{
    private const int DefaultBonus = 500;

    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    protected override void Handle()
    {
        var bonus = Data.GetInt(RewardKeys.Bonus) is > 0 and var sent ? sent : DefaultBonus;
        var text = _(
            "Tebrikler günlük hediye {0} VQ bonus kazandınız!\nHer gün giriş yapın, her gün kazanın!",
            CasualNumberHelper.ToCasual(bonus, full: false));
        ShowAlert.Dispatch(new(text, AlertButtonVO.Green(_("Tamam"))));
    }
}
