/*
 * Lays out the settings screen around the widgets that SettingsView has already made. LayOut puts
 * two columns of switches, the VIP settings and the colour picker into one modal dialog. The
 * picker lies hidden over the rest until SettingsViewMediator shows it. Swatches runs earlier than
 * the layout, while the view's own properties are being initialised.
 */
namespace Zelvendo.Client.Lobby.Settings;

static class SettingsTemplate
{
    /// <summary>
    /// Nine swatches of 52 with eight gaps of 12 take 468 + 96 = 564, which fits the picker's sheet
    /// of 628. Another colour would need 64 more.
    /// </summary>
    const float SwatchSize = 52;

    /// <summary>Chat lies on paper, so every choice is dark enough to be read there.</summary>
    static readonly uint[] ChatColors =
        [0x000000, 0x535C6B, 0xB3261E, 0xA84A00, 0x14683B, 0x0F6B78, 0x1A4FBF, 0x6A2FB0, 0xB01873];

    /// <summary>
    /// A plain screen goes through the same LayOut as a subclass, so a change there reaches both.
    /// </summary>
    [Template("Views/SettingsView")]
    public static SettingsView Build() => LayOut(new SettingsView());

    /// <summary>Gives the settings screen, or a subclass of it, its look.</summary>
    public static T LayOut<T>(T screen)
        where T : SettingsView => screen.Modal(Layer.Dialog, view =>
    [
        Dialog.Sheet(width: 960, Labels.Title(_("Ayarlar")), view.BackButton,
            Layout.Row(gap: 24, align: Align.Start).With(
                Section(_("Oyun"),
                    Setting("sound", _("sesler"), _("Kart ve düğme sesleri"), view.SoundsSwitcher),
                    Setting("music", _("müzik"), _("Bu cihazda saklanır"), view.MusicSwitcher),
                    Setting("vibrate", _("titreşim"), _("Özel sohbet sallansın"), view.VibrationSwitcher)),
                Section(_("Sohbet"),
                    Setting("invite", _("davetler"), _("Masa davetleri gelsin"), view.InvitesSwitcher),
                    Setting("mail", _("özel sohbet"), _("Özel mesajlar gelsin"), view.PrivateChatSwitcher),
                    Setting("chat", _("sohbet balonları"), _("Yazılanlar masada görünsün"), view.ChatBubblesSwitcher))),
            Layout.Row(gap: 8)
                .With(Art.Picture("Common/vip", 32, 32), Labels.Heading(_("VIP Üyelere Özel")).Tinted(Palette.GoldInk)),
            Layout.Row(gap: 24).With(
                Setting("eye-off", _("listeden gizlen"), _("Salon listesinde görünmeyin"), view.HideFromListsSwitcher).Grow(),
                Setting("edit", _("Nick ve Yazı Rengi"), _("Sohbette öne çıkın"), view.ColorsButton).Grow())),
        ColorPicker(view),
    ]);

    /// <summary>
    /// Makes a new set at each call. The view calls it once for the nick and once for the text, so
    /// each set has its own click handlers and can hold its own tick.
    /// </summary>
    public static SettingsColorButtonView[] Swatches() =>
    [
        .. ChatColors.Select(rgb => new SettingsColorButtonView { Value = Color.Rgb(rgb) }.Sized(SwatchSize).Compose(swatch =>
            [new Box { Color = swatch.Value, Radius = Box.Round }.Fill(), swatch.Highlight(Color.White, Box.Round)])),
    ];

    static Node Section(string heading, params Node[] settings) =>
        Layout.Column(gap: 10).Grow().With(Labels.Heading(heading)).With(settings);

    /// <summary>
    /// The caption column grows, which pushes the control to the far end of the row.
    /// </summary>
    static Node Setting(string icon, string caption, string remark, Node control) => new Node().AsRow(height: 80).With(
        new Box { Color = Palette.Teal, Radius = 14 }.Sized(52).With(Art.Icon(icon, 30)),
        Layout.Column().Grow().With(Labels.Strong(caption), Labels.Note(remark)),
        control);

    /// <summary>
    /// The container is itself a button, so a click on it closes the picker as the done button
    /// does; the sheet therefore gets no close button. Both ticks start under a hidden node, and
    /// the mediator moves each onto its choice.
    /// </summary>
    static Button ColorPicker(SettingsView view) => view.ColorPickerContainer.Fill().Hidden().With(
        Panels.Scrim(),
        Dialog.Sheet(width: 628, Labels.Title(_("Nick ve Yazı Rengi")), close: null,
            Labels.Heading(_("Nick Rengi")),
            Layout.Row(gap: 12).With(view.NickColorButtons),
            Labels.Heading(_("Yazı Rengi")),
            Layout.Row(gap: 12).With(view.TextColorButtons),
            new Node().AsRow(height: 56).With(view.NickSample, view.TextSample),
            Dialog.Actions(view.ColorPickerDoneButton)),

        // Where a tick waits while the stored colour is none of the choices.
        new Node().Hidden().With(view.NickColorSelectIndicator, view.TextColorSelectIndicator));
}
