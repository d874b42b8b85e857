/*
 * Turns a ChatSendResult into an alert. Explanation chooses the text and Buttons the answers, both
 * from the same injected result, so the two switches have to be kept in step. A result without a
 * text shows nothing.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Social.Shop;

using static Zelvendo.Client.Lobby.Alerts.AlertButtonVO;

namespace Zelvendo.Client.Session.Chat;

/// <summary>Tells the player why a chat line was not sent, and offers the way out where there is one.</summary>
public sealed class ShowChatResultMessageCommand : Command
{
    /// <summary>The games that a player without VIP membership needs for the limited features.</summary>
    private const int RequiredGames = 30;

    [Inject] public required ChatSendResult Result { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        // None and Sent have no text and end here without an alert. The Id is built from the
        // result's name, such as chat_VIP, so it is the same each time that result is shown.
        if (Explanation() is { } text)
            ShowAlert.Dispatch(new(text, Buttons()) { Id = $"chat_{Result}" });
    }

    /// <summary>
    /// A result that is added to the enum stays silent until it gets a text here. The GameLimit
    /// text takes its number from RequiredGames, so the player reads 30.
    /// </summary>
    private string? Explanation() => Result switch
    {
        ChatSendResult.Disabled => _("Özel Sohbet ayarınız kapalı!\nAyarlar bölümünden Özel Sohbet özelliğini açmalısınız."),
        ChatSendResult.AdminBlocked => _("Salon sohbeti adminler tarafından kapatılmıştır."),
        ChatSendResult.AdminBlockedYou => _("Adminler tarafından mesaj yazmanız geçici bir süre için engellenmiştir."),
        ChatSendResult.Blocked => _("Sohbet edebilmeniz için kişinin engelini kaldırmalısınız."),
        ChatSendResult.BlockedFrom => _("Sizi engellediği için bu kişiyle sohbet edemezsiniz."),
        ChatSendResult.SameGame => _("Bu oyuncu ile aynı masada bulunduğunuz için özel mesaj özelliğini kullanamazsınız!"),
        ChatSendResult.VIP =>
            _("Bu özellikten yararlanabilmeniz için VIP üyelelik satın almalısınız.\nVip üye olmak istermisiniz?"),
        ChatSendResult.GameLimit => _(
            "Oyun sayınız {0} altında olduğu için bu özelliği kullanamazsınız. VIP satın alarak bu limiti kaldırabilirsiniz.",
            RequiredGames),
        _ => null,
    };

    /// <summary>
    /// Asked for only once there is a text. Results that the player can do something about get a
    /// green button with an action and a red one without; the rest, such as BlockedFrom, get a
    /// single button that only acknowledges.
    /// </summary>
    private AlertButtonVO[] Buttons() => Result switch
    {
        ChatSendResult.Disabled => [Green(_("Ayarlar"), OpenSettings), Red(_("Kapat"))],
        ChatSendResult.VIP => [Green(_("Evet"), OpenShop), Red(_("Hayır"))],
        ChatSendResult.GameLimit => [Green(_("VIP Al"), OpenShop), Red(_("Kapat"))],
        _ => [Green(_("Tamam"))],
    };

    private void OpenShop() => ViewManagerService.OpenOwnShop();

    private void OpenSettings() => ViewManagerService.Get<SettingsView>(createIfNotExists: true);
}
