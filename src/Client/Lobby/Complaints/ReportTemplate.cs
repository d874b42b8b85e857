/*
 * Builds the modal report form, with address, topic and message in one column, the picture of the
 * game in a panel beside it, and the send button below. The dropdown and the image start out
 * empty: the mediator supplies the topics and, once it is taken, the picture.
 */
using Zelvendo.Client.Lobby.Portal;

namespace Zelvendo.Client.Lobby.Complaints;

static class ReportTemplate
{
    /// <summary>
    /// The image and the panel around it share the width: the panel is 48 wider, 384 + 48 = 432, so
    /// a change here resizes both.
    /// </summary>
    const float PictureWidth = 384, PictureHeight = 240;

    [Template("Views/ReportView")]
    public static ReportView Build() => new ReportView
    {
        MailInputField = PortalTemplates.Input(_("E-Posta")),
        TextInputField = Fields.Input(_("Bize ne söylemek istersiniz?"), InputKind.Multiline).Height(176),
        TypeDropdown = Fields.Dropdown(),
        Screenshot = new Image().Sized(PictureWidth, PictureHeight),
        SendButton = Buttons.Green(_("Gönder"), "send"),
        CloseButton = Buttons.Close(),
    }.Modal(view =>
    [
        Dialog.Sheet(width: 960, Labels.Title(_("ŞİKAYET - ÖNERİ")), view.CloseButton,
            Layout.Row(gap: 32, align: Align.Stretch).With(
                Layout.Column(gap: 12).Grow().With(
                    Captioned(_("Size ulaşabileceğimiz adres"), view.MailInputField),
                    Captioned(_("Konu"), view.TypeDropdown),
                    Captioned(_("Mesajınız"), view.TextInputField)),
                Panels.Well(gap: 12).Width(PictureWidth + 48).With(
                    Layout.Row(gap: 10).With(Art.Icon("camera", color: Palette.Teal), Labels.Heading(_("Ekran Görüntüsü"))),
                    new Box { Color = Palette.Night, Radius = 12, Layout = new ColumnLayout(Padding: 8) }.With(view.Screenshot),
                    Labels.Note(_("Formu açtığınız andaki oyun ekranı, mesajınızla birlikte gönderilir."), 17).Wrapped())),
            Dialog.Actions(view.SendButton)),
    ]);

    /// <summary>
    /// Puts a caption right above its control, so that the three fields of the form look alike.
    /// </summary>
    static Node Captioned(string caption, Node control) => Layout.Column(gap: 4).With(Labels.Caption(caption, 18), control);
}
