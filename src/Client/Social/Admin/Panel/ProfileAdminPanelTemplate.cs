/*
 * Builds the dialog with which an operator acts on a player, with sections for chat and kicking,
 * chips, and bans. Build first makes the controls and empty containers, and Compose then fills the
 * containers through ChatAndKick, Chips and Ban. The containers are members of the view so that
 * ProfileAdminPanelViewMediator can hide those the operator has no right to. That mediator also
 * wires the buttons and sets the switches from the player's state.
 */
using Zelvendo.Client.Social.Admin.Bans;
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Panel;

static class ProfileAdminPanelTemplate
{
    /// <summary>
    /// With the caption's 112 and the gap of 16, four columns take 112 + 16 + 4 * 220 = 1008 of the
    /// sheet's 1120, before any spacing inside the grid.
    /// </summary>
    const float OptionWidth = 220;

    /// <summary>
    /// Each reason pairs a translated caption with a fixed value, so the reason sent doesn't depend
    /// on the operator's language.
    /// </summary>
    public static ProfileAdminPanelView Build() => new ProfileAdminPanelView
    {
        TitleText = Labels.Title(),
        CloseButton = Buttons.Steel(_("Kapat")),
        ContainerChatKick = Layout.Row(gap: 16, align: Align.Stretch),
        ContainerChat = Section().Grow(),
        BlockRoomChatSwitcher = Fields.Switch(on: false),
        BlockAllChatSwitcher = Fields.Switch(on: false),
        ContainerKick = Section().Grow(),
        KickButton = Buttons.Red(_("Sistemden At")).Compact(),
        ContainerChip = Layout.Row(gap: 16, align: Align.Stretch),
        ContainerChipAdd = Section().Grow(),
        ChipsAddButton = Buttons.Gold(_("Uygula")).Compact(),
        ContainerChipSet = Section().Grow(),
        ChipsSetButton = Buttons.Gold(_("Uygula")).Compact(),
        ContainerBan = Section(),
        TimeToggleGroup = Lengths(),
        ReasonToggleGroup = new(
            columns: 4,
            OptionWidth,
            new(_("Küfür"), "Küfür"),
            new(_("Hakaret"), "Hakaret"),
            new(_("Siyaset"), "Siyaset"),
            new(_("Diğer"), "Diğer")),
        BanButton = Buttons.Red(_("Uygula")).Compact().Width(140),
    }.Fill().Compose(view =>
    [
        Panels.Scrim(),
        Dialog.Sheet(
            width: 1120,
            view.TitleText,
            close: null,
            ChatAndKick(view),
            Chips(view),
            Ban(view),
            Dialog.Actions(view.CloseButton)),
    ]);

    /// <summary>
    /// The last option is no length: its value is "ip", which the mediator must recognise before it
    /// reads a value as minutes. The others hold minutes, such as "10080" for a week.
    /// </summary>
    static OptionGroup Lengths() => new(
        columns: 4,
        OptionWidth,
        BanLength.Option(_("Geçici"), BanLength.Hour),
        BanLength.Option(_n("{0} Gün", "{0} Gün", 1, 1), BanLength.Day),
        BanLength.Option(_n("{0} Gün", "{0} Gün", 3, 3), 3 * BanLength.Day),
        BanLength.Option(_n("{0} Hafta", "{0} Hafta", 1, 1), BanLength.Week),
        BanLength.Option(_n("{0} Ay", "{0} Ay", 1, 1), BanLength.Month),
        BanLength.Option(_("Süresiz"), BanLength.Forever),
        new(_("IP Adresini Banla"), ProfileAdminPanelView.AddressOption));

    static Node ChatAndKick(ProfileAdminPanelView view) => view.ContainerChatKick.With(
        view.ContainerChat.With(
            Line(Emblem("chat"), _("Salon Sohbeti Yasakla"), note: null, view.BlockRoomChatSwitcher),
            Line(Emblem("mute"), _("Tüm Sohbetleri Yasakla"), note: null, view.BlockAllChatSwitcher)),
        view.ContainerKick.With(
            Line(Emblem("kick", Palette.Cancel), _("Sistemden Anlık Atar"), note: null), Layout.Spacer(), view.KickButton));

    /// <summary>
    /// The 20 bin in these texts is written out by hand and must agree with ChipGrant in the
    /// mediator.
    /// </summary>
    static Node Chips(ProfileAdminPanelView view) => view.ContainerChip.With(
        view.ContainerChipAdd.With(ChipLine(_("Hediye Puan Ver"), _("Kullanıcı Puanına 20 bin ekler"), view.ChipsAddButton)),
        view.ContainerChipSet.With(ChipLine(_("Puan Ver"), _("Kullanıcı Puanını 20 bin yapar"), view.ChipsSetButton)));

    static Node ChipLine(string label, string info, Button apply) =>
        Line(Art.Picture("Common/chip", 48, 48), $"{label}:", $"({info})", apply);

    static Node Ban(ProfileAdminPanelView view) => view.ContainerBan.With(
        Line(Emblem("ban", Palette.Cancel), _("Banla"), _("Bir süre ve bir sebep seçin."), view.BanButton),
        Choice(_("Ban süresi"), view.TimeToggleGroup),
        Panels.Divider(),
        Choice(_("Sebep"), view.ReasonToggleGroup));

    /// <summary>
    /// The caption is as high as one row of options, so with the start alignment it stands beside
    /// the first row when there are several.
    /// </summary>
    static Node Choice(string caption, OptionGroup options) =>
        Layout.Row(gap: 16, align: Align.Start).With(Labels.Note(caption, 18).Sized(112, Buttons.CompactHeight), options);
}
