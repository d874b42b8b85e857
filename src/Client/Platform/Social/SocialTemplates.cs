/*
 * Builds the two dialogs of the local social network, one asking for a name and one showing text
 * to copy. Each template first creates the controls that its view exposes, then lays those same
 * controls out in a sheet, so that the mediator acts on what the player sees. Both sheets carry
 * the same notice, differing in icon and advice.
 */
namespace Zelvendo.Client.Platform.Social;

static class SocialTemplates
{
    const float Width = 640;

    /// <summary>
    /// The input's limit and the rule's text take their numbers from LocalToken, whose IsValidName
    /// also decides whether the player may continue, so the limits should be changed there and not
    /// here.
    /// </summary>
    [Template("Views/SocialLoginView")]
    public static SocialLoginView Login() => new SocialLoginView
    {
        NameInput = Fields.Input(_("Adınız")).Set(input => input.CharacterLimit = LocalToken.MaxNameLength),
        NameRule = Labels.Note(_("{0}–{1} harf ya da rakam, boşluksuz", LocalToken.MinNameLength, LocalToken.MaxNameLength)),
        CancelButton = Buttons.Red(_("Vazgeç")),
        ContinueButton = Buttons.Green(_("Devam Et")),
    }.Modal(view =>
    [
        Dialog.Sheet(Width, Labels.Title(_("Sosyal Ağ Girişi")), close: null,
            Notice("globe", _("Bir ad seçerek şifresiz devam edebilirsiniz. Hesabınız bu bilgisayara bağlı kalır.")),
            Layout.Column(gap: 8).With(Labels.Caption(_("Oyunda görünecek ad")), view.NameInput, view.NameRule),
            Dialog.Actions(view.CancelButton, view.ContinueButton)),
    ]);

    /// <summary>
    /// Title and content have no text yet: ShareView.Offer fills them after creation, which lets
    /// one dialog serve both links and invitations.
    /// </summary>
    [Template("Views/ShareView")]
    public static ShareView Share() => new ShareView
    {
        Title = Labels.Title(),
        Content = Labels.Strong().Tinted(Palette.Teal).Wrapped().Centered(),
        CloseButton = Buttons.Red(_("KAPAT")),
        CopyButton = Buttons.Green(_("Kopyala")),
    }.Modal(view =>
    [
        Dialog.Sheet(Width, view.Title, close: null,
            Notice("share", _("Aşağıdakini kopyalayıp arkadaşlarınıza dilediğiniz yoldan gönderebilirsiniz.")),
            Panels.Well(padding: 24).Tinted(Color.White)
                .Set(frame => (frame.StrokeWidth, frame.StrokeColor) = (2, Palette.Line))
                .With(view.Content),
            Dialog.Actions(view.CloseButton, view.CopyButton)),
    ]);

    /// <summary>
    /// The heading is fixed and the advice varies; the advice wraps within the column beside the
    /// icon.
    /// </summary>
    static Node Notice(string icon, string advice) => Panels.Well().With(
        Layout.Row(gap: 16).With(
            new Box { Color = Palette.Teal, Radius = Box.Round }.Sized(64).With(Art.Icon(icon, 36)),
            Layout.Column(gap: 4).Grow().With(
                Labels.Strong(_("Bu oyuna bağlı bir sosyal ağ yok")),
                Labels.Body(advice, 18).Wrapped())));
}
