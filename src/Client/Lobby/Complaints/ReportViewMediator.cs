/*
 * Runs the report form: it fills in the known address, takes a picture of the screen behind the
 * form, and sends both with topic and message through the report service. The picture is taken by
 * a routine that outlasts OnRegister, and the snapshot stays in a field until the form is removed.
 * A loading overlay covers the time of sending, and both outcomes take it down before they tell
 * the player.
 */
using Zelvendo.Client.Frame.Reports;
using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Lobby.Complaints;

public sealed class ReportViewMediator : ScreenMediator<ReportView>
{
    /// <summary>
    /// The dropdown's value is an index into this array, so labels and sent values must keep one
    /// order. The first entry is only a prompt, and its Sent fails the check before sending.
    /// </summary>
    readonly (string Label, string Sent)[] topics =
        [(_("Seçiniz..."), ""), (_("Şikayet"), "Sikayet"), (_("Genel"), "Genel"), (_("Oyun Hatası"), "Hata")];

    Snapshot? screenshot;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoutineRunnerService RoutineRunnerService { get; init; }
    [Inject] public required IReportService ReportService { get; init; }

    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        OnClick(View.SendButton, OnSendButtonClicked);
        View.MailInputField.Text = GameServerService.Email;
        // A known address is locked; the field can be edited only when none was filled in.
        View.MailInputField.Interactable = View.MailInputField.Text == "";
        ReturnKey.Chain(View.MailInputField);
        ReturnKey.Chain(View.TextInputField);
        View.TypeDropdown.Options = [.. topics.Select(topic => topic.Label)];
        RoutineRunnerService.StartCoroutine(TakeScreenshot());
    }

    public override void OnRemove() => screenshot?.Dispose();

    IEnumerable<Wait> TakeScreenshot()
    {
        // The form is hidden until the frame has ended, so that it does not appear in its own
        // picture.
        View.Active = false;
        yield return Wait.EndOfFrame;
        // The form may be gone after the wait; a snapshot taken then could miss the Dispose in
        // OnRemove.
        if (View.IsDestroyed)
            yield break;

        screenshot = Snapshot.Take(Stage.Current);
        View.Screenshot.Sprite = Sprite.DecodeBitmap(screenshot.ToJpeg());
        View.Active = true;
    }

    void OnSendButtonClicked()
    {
        var (mail, topic, message) = (View.MailInputField.Text, topics[View.TypeDropdown.Value].Sent, View.TextInputField.Text);
        if (mail == "" || topic == "" || message == "")
        {
            Tell(_("Eksik bilgi girişi yaptınız.\nLütfen tüm alanları doldurunuz ve tekrar deneyiniz."));
            return;
        }

        ViewManagerService.ShowLoading(View);
        Await(ReportService.Report(screenshot!, mail, topic, message), delivered => OnReported(), OnReportFailed);
    }

    void OnReported()
    {
        ViewManagerService.HideLoading();
        Close();
        Tell(_("Mesajınız bize ulaşmıştır.\nTeşekkür ederiz."));
    }

    /// <summary>The form stays as it is, for another try.</summary>
    void OnReportFailed(Exception error)
    {
        Log.Warning($"The report was not delivered: {error.Message}");
        ViewManagerService.HideLoading();
        Tell(_("Mesajınız gönderilemedi.\nLütfen biraz sonra tekrar deneyiniz."));
    }

    void Tell(string text) => ShowAlert.Dispatch(AlertVO.Notice(text));
}
