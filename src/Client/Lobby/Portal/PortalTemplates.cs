/*
 * Builds the three portal forms: login, sign-up and forgotten password. Each method creates the
 * controls special to its form, while the user name field, the close button and the container come
 * ready-made from PortalFormView. Sheet then gives all three the same frame, with a poster beside
 * a column of fields and the actions below. The click handlers and the step from field to field
 * are not set here.
 */
using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Portal;

static class PortalTemplates
{
    const float SheetWidth = 880, PosterWidth = 320, IconSize = 28;

    /// <summary>As long as an e-mail address can be. It keeps a pasted page from outgrowing what the server accepts.</summary>
    const int LongestEntry = 254;

    /// <summary>
    /// Unlike the other two forms, this one is made modal without naming a layer. The order of the
    /// nodes after the poster is the order in which they stand in the column.
    /// </summary>
    [Template("Views/ZelvendoLoginView")]
    public static ZelvendoLoginView Login() => new ZelvendoLoginView
    {
        PasswordInputField = Input(_("Şifre"), InputKind.Password),
        LoginButton = Buttons.Green(_("GİRİŞ"), "login"),
        ZelvendoSignupButton = Buttons.Gold(_("Üye Ol"), "user-add").Compact(),
        ZelvendoForgotPasswordButton = Buttons.Link(_("Şifremi Unuttum")),
    }.Modal(view =>
    [
        view.Sheet(_("Üye Girişi"), view.LoginButton,
            Poster("Entry/member-key", Pitch(_("Henüz üye değil misiniz?")), view.ZelvendoSignupButton),
            Labels.Heading(_("Tekrar hoş geldiniz!")),
            Labels.Body(_("Zelvendo kullanıcı adınız ve şifrenizle giriş yapınız."), 18).Wrapped(),
            Marked("user", view.UsernameInputField),
            Marked("lock", view.PasswordInputField),
            Layout.Row(justify: Align.End).With(view.ZelvendoForgotPasswordButton)),
    ]);

    [Template("Views/ZelvendoSignupView")]
    public static ZelvendoSignupView Signup()
    {
        // The radio buttons and the view's Genders come from this one array, so a button and its
        // value have the same index. Each entry pairs the text on the button with the account
        // value behind it.
        UIItemValue[] genders = [new(_("Kadın"), AccountKeys.Female), new(_("Erkek"), AccountKeys.Male)];
        return new ZelvendoSignupView
        {
            EmailInputField = Input(_("E-Posta")),
            PasswordInputField = Input(_("Şifre"), InputKind.Password),
            RePasswordInputField = Input(_("Şifre (Tekrar)"), InputKind.Password),
            CaptchaInputField = Input(_("Resim Karakterleri")),
            GuestInfo = Pitch(_("Üye olmak için formu doldurunuz.")),
            Captcha = new Image().Sized(200, 70),
            CaptchaButton = Buttons.Icon("refresh"),
            SignupButton = Buttons.Green(_("ÜYE OL"), "user-add"),
            GenderToggleGroup = RadioButtons(genders),
            Genders = genders,
        }.Modal(Layer.Dialog, view =>
        [
            view.Sheet(_("Üye Ol"), view.SignupButton,
                Poster("Entry/member-card", view.GuestInfo,
                    Panels.Pill("Common/chip", Labels.Strong(_("Çipleriniz sizde kalır"), 18).Light())),
                Marked("user", view.UsernameInputField),
                Marked("mail", view.EmailInputField),
                Marked("lock", view.PasswordInputField),
                Marked("lock", view.RePasswordInputField),
                Marked("friends", view.GenderToggleGroup),
                Marked("eye", Layout.Row(gap: 12).With(Panels.Well(padding: 4).With(view.Captcha), view.CaptchaButton)),
                Marked("edit", view.CaptchaInputField)),
        ]);
    }

    /// <summary>
    /// UsernameInputField is not set here because the base class creates it, but it still has to be
    /// placed in the sheet below, or the form would lack it.
    /// </summary>
    [Template("Views/ZelvendoForgotPasswordView")]
    public static ZelvendoForgotPasswordView ForgotPassword() => new ZelvendoForgotPasswordView
    {
        EmailInputField = Input(_("E-Posta")),
        DoneButton = Buttons.Green(_("GÖNDER"), "send"),
    }.Modal(Layer.Dialog, view =>
    [
        view.Sheet(_("Şifremi Unuttum"), view.DoneButton,
            Poster("Entry/reset-letter", Pitch(_("Yenileme bağlantısı e-posta adresinize gelir."))),
            Labels.Heading(_("Şifrenizi yenileyelim")),
            Labels.Body(_("Kullanıcı adınızı ve üye olurken verdiğiniz e-posta adresini yazınız."), 18).Wrapped(),
            Marked("user", view.UsernameInputField),
            Marked("mail", view.EmailInputField)),
    ]);

    /// <summary>
    /// PortalFormView makes its user name field through this method as well, so the length limit
    /// holds for every field of the three forms, passwords and captcha included.
    /// </summary>
    public static InputField Input(string placeholder, InputKind kind = InputKind.Line) =>
        Fields.Input(placeholder, kind).Set(input => input.CharacterLimit = LongestEntry);

    /// <summary>
    /// Everything goes into the view's Container and not straight into the view. That lets
    /// PlaceContainer move the sheet off the screen and CloseAnimation block its clicks, while the
    /// dimmed screen behind it stays. The sheet gets no close button of its own (close is null),
    /// since view.CloseButton stands among the actions beside the confirming one.
    /// </summary>
    static Node Sheet(this PortalFormView view, string title, Button confirm, Node poster, params ReadOnlySpan<Node> form) =>
        view.Container.With(Dialog.Sheet(SheetWidth, Labels.Title(title), close: null,
            Layout.Row(gap: 32, align: Align.Stretch)
                .With(poster, Layout.Column(gap: 12, justify: Align.Center).Grow().With(form)),
            Dialog.Actions(view.CloseButton, confirm)));

    /// <summary>The night-blue picture beside the fields.</summary>
    static Box Poster(string picture, params ReadOnlySpan<Node> below) => new Box
    {
        Color = Palette.Steel,
        BottomColor = Palette.Night,
        Radius = 16,
        Layout = new ColumnLayout(Gap: 12, new(20, 12, 20, 20), Align.Center, Justify: Align.Center),
    }.Width(PosterWidth).With(Art.Picture(picture, 260, 195)).With(below);

    /// <summary>
    /// Wrapping needs a set width: 320 - 40 = 280, which keeps the text narrower than the poster
    /// around it.
    /// </summary>
    static Label Pitch(string text) => Labels.Caption(text, 18).Light().Wrapped().Centered().Width(PosterWidth - 40);

    /// <summary>
    /// The icons all have one size, so with 28 for the icon and 12 for the gap each control starts
    /// 40 from the row's left edge, and the fields line up. Grow gives the control the rest of the
    /// row.
    /// </summary>
    static Node Marked(string icon, Node control) =>
        Layout.Row(gap: 12).With(Art.Icon(icon, IconSize, Palette.Teal), control.Grow());

    /// <summary>
    /// Gives one round check box per option, in the order of the array.
    /// </summary>
    static ToggleGroup RadioButtons(UIItemValue[] options)
    {
        var group = new ToggleGroup { Color = Color.Clear, Layout = new RowLayout(Gap: 24) };
        // Each box is needed in the group twice: Join makes it part of the choice, and Add puts it
        // into the row. The option's Key is the text shown.
        foreach (var option in options)
            group.Add(group.Join(Fields.Check(option.Key, round: true)));
        return group;
    }
}
