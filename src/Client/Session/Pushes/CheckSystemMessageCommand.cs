/*
 * Sorts the server's system messages by the keys they carry. Every message with text goes out on
 * the general signal first, then takes one branch: type, code, notice or plain. Typed messages can
 * reach the salon chat, coded ones the table or a friend's invitation, and the other two become
 * alerts. These alerts share one id, by which a plain message replaces an earlier one. Raw text
 * goes to the signals and the invitation, escaped text to the alerts.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Engine.Text;
using Keys = Zelvendo.Protocol.SystemMessageKeys;

namespace Zelvendo.Client.Session.Pushes;

/// <summary>Takes a system message to the chats, and where it is no chat line to the table, a dialog or an alert.</summary>
public sealed class CheckSystemMessageCommand() : ExtensionResponseCommand(GameServerExtensionCommands.SystemMessage)
{
    private const string AlertId = "SystemMessage";
    private const int FriendInvitationCode = Keys.FriendInvitation;
    private const float ReplacementSeconds = 0.1f;

    /// <summary>The values of "ecode".</summary>
    private enum Notice
    {
        /// <summary>
        /// The number from the server is cast to this enum unchecked, so a value may match none of
        /// these names.
        /// </summary>
        UpdateAvailable = Keys.UpdateAvailable,
        SignedUp = Keys.SignedUp,
        FormRefused = Keys.FormRefused,
        ResetMailSent = Keys.ResetMailSent,
    }

    [Inject] public required Stage Stage { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }
    [Inject] public required SystemMessageSignal SystemMessage { get; init; }
    [Inject] public required SystemMessageToChatSignal SystemMessageToChat { get; init; }
    [Inject] public required SystemMessageToGameSignal SystemMessageToGame { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required PlayAudioSignal PlayAudio { get; init; }
    [Inject] public required DisconnectSignal Disconnect { get; init; }
    [Inject] public required SignupFailedSignal SignupFailed { get; init; }

    protected override void Handle()
    {
        // Fail comes first so that each way out, the early return for an empty message included,
        // ends the sequence.
        Fail();
        var message = Data.GetString(GameServerExtensionCommands.Message, "").Trim();
        if (message == "")
            return;

        SystemMessage.Dispatch(message);
        // The order decides when several keys are present: a message with both a type and a code
        // is handled by its type alone.
        if (Data.ContainsKey(Keys.Type))
            OnTyped(Data.GetString(Keys.Type), message);
        else if (Data.ContainsKey(Keys.Code))
            OnCoded(Data.GetInt(Keys.Code), message);
        else if (Data.ContainsKey(Keys.Notice))
            OnNotice((Notice)Data.GetInt(Keys.Notice), RichText.Escape(message));
        else
            OnPlain(RichText.Escape(message));
    }

    private void OnTyped(string? type, string message)
    {
        // A message of another type goes no further than the general signal.
        if (type == Keys.ChatType)
            SystemMessageToChat.Dispatch(message);
    }

    private void OnCoded(int code, string message)
    {
        // The invitation code opens a toast, filled from the same data; seconds, names, tier and
        // table come from their own keys. Any other code goes to the table with its text.
        if (code != FriendInvitationCode)
            SystemMessageToGame.Dispatch(code, message);
        else if (ViewManagerService.Create<InviteMyFriendRequestView>() is { } toast)
        {
            (toast.Time, toast.ScreenName) = (Data.GetInt(Keys.Seconds), Data.GetString(Keys.InviterName, ""));
            toast.Message = message;
            (toast.RoomGroup, toast.RoomName) = (Data.GetString(Keys.Tier, ""), Data.GetString(Keys.Table, ""));
        }
    }

    private void OnNotice(Notice notice, string text)
    {
        // A notice that matches no case shows nothing, though its text has already gone out on the
        // general signal.
        switch (notice)
        {
            case Notice.UpdateAvailable:
                Show(text, AlertButtonVO.Green(_("Güncelle"), () => Stage.OpenUrl(Data.GetString(Keys.UpdateUrl))));
                break;
            case Notice.SignedUp:
                // The stored login and the sign-up screen go at once, while the disconnect waits
                // until the player confirms the dialog.
                LoginService.ClearAuthenticationData(deep: true, LoginType.NONE);
                ViewManagerService.Destroy<ZelvendoSignupView>();
                ShowThen(Disconnect, _(
                    "Üyelik İşleminiz Tamamlandı.\nGönderdiğimiz e-posta onay linkine tıklayarak üyeliğinizi aktive edip " +
                    "kullanıcı adı ve şifreniz ile giriş yapabilirsiniz."));
                break;
            case Notice.FormRefused:
                // The server's own text is shown here, already escaped by Handle. The two notices
                // that disconnect show fixed texts instead.
                ShowThen(SignupFailed, text);
                ViewManagerService.Destroy<LoadingView>();
                break;
            case Notice.ResetMailSent:
                ShowThen(Disconnect, _("Şifre yenileme bilgileriniz e-posta adresinize gönderildi."));
                break;
        }
    }

    private void OnPlain(string text)
    {
        DestroyAlertViewWithId.Dispatch(AlertId);
        // The old and the new alert share an id, so the old one is dismissed first and the new one
        // follows 0.1 seconds later. The loading screen stays until then, so it goes only when the
        // message is up.
        Tween.After(ReplacementSeconds, () =>
        {
            Show(text, AlertButtonVO.Red(_("KAPAT")));
            ViewManagerService.Destroy<LoadingView>();
        });
    }

    /// <summary>Shows a text, and dispatches <paramref name="sequel"/> when the player has confirmed it.</summary>
    private void ShowThen(Signal sequel, string text) =>
        Show(text, AlertButtonVO.Green(_("Tamam"), () =>
        {
            sequel.Dispatch();
            PlayAudio.Dispatch(Sounds.Click);
        }));

    private void Show(string text, AlertButtonVO button) => ShowAlert.Dispatch(new(text, button) { Id = AlertId });
}
