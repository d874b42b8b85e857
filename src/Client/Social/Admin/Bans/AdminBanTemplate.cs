/*
 * Builds the page that bans and unbans by name. The initializer makes the controls, then AsPage
 * lays them out in one section for banning, one for unbanning and a selector for several matches.
 * Nothing here reacts to input; AdminBanViewMediator reads the fields and handles the buttons. The
 * selector starts hidden, and the mediator fills it with rows made by Row.
 */
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Bans;

static class AdminBanTemplate
{
    /// <summary>
    /// Characters the reason field accepts; the limit sits on the input itself, as the mediator
    /// checks only that the reason isn't empty.
    /// </summary>
    const int LongestReason = 200;

    /// <summary>
    /// Each duration carries its minutes as text: 3 Gün is 3 * 1440, so its value is "4320", which
    /// the mediator turns back into a number. Six options in three columns make two rows.
    /// </summary>
    public static AdminBanView Build() => new AdminBanView
    {
        BanInputField = NameField(),
        BanReasonInputField = Fields.Input("Neden banlanıyor?").Set(field => field.CharacterLimit = LongestReason),
        BanDurationToggleGroup = new(
            columns: 3,
            columnWidth: 272,
            BanLength.Option("1 Saat", BanLength.Hour),
            BanLength.Option("1 Gün", BanLength.Day),
            BanLength.Option("3 Gün", 3 * BanLength.Day),
            BanLength.Option("1 Hafta", BanLength.Week),
            BanLength.Option("1 Ay", BanLength.Month),
            BanLength.Option("Süresiz", BanLength.Forever)),
        BanButton = Buttons.Red("Banla", "ban").Width(220),
        UnBanInputField = NameField(),
        UnBanButton = Buttons.Green("Banı Aç", "check").Width(220),
        UserSelector = new Box { Color = Palette.Paper, CatchesPointer = true, Layout = new ColumnLayout(Gap: 16, Padding: 2) },
        UserSelectorScroller = new(),
        UserSelectorRowTemplate = Row,
        UserSelectorCloseButton = Buttons.Close(),
    }.AsPage("Ban", "Bir hesabı, çevrimiçi olmasa da, kullanıcı adıyla banlayın.", view =>
    [
        Section(
            Line(Emblem("ban", Palette.Cancel), "Hesabı banla", "Oyuncu hemen oyundan çıkarılır ve süre dolana kadar giremez."),
            Layout.Row(gap: 16).With(
                Captioned("Kullanıcı", view.BanInputField).Width(300), Captioned("Sebep", view.BanReasonInputField).Grow()),
            Captioned("Süre", view.BanDurationToggleGroup),
            Layout.Spacer(),
            Foot(view.BanButton)).Grow(),
        Section(
            Line(Emblem("check", Palette.Confirm), "Banı aç", "Hesabın bütün banları kalkar. IP banları ayrıca açılır."),
            Layout.Row(gap: 16).With(view.UnBanInputField.Grow(), view.UnBanButton)),
        view.UserSelector.Fill(-2).Hidden().With(
            Line(Emblem("search"), "Birden fazla kullanıcı bulundu", "Aradığınız hesabı seçin.", view.UserSelectorCloseButton),
            view.UserSelectorScroller.Grow()),
    ]);

    /// <summary>
    /// Passed to the view as a factory, since each match needs a row of its own. The texts are
    /// filled in by the mediator's AddRow.
    /// </summary>
    static AdminBanListItem Row() => new AdminBanListItem
    {
        Button = Rows.Hit(),
        NameText = Labels.Strong(),
        PointsText = Labels.Strong(size: 18).Tinted(Palette.GoldInk),
        DateText = Labels.Note().RightAligned(),
    }.AsRow(height: 64).Compose(row =>
    [
        row.Button,
        Art.Icon("user", color: Palette.Teal),
        row.NameText.Grow(),
        Rows.Amount("Common/chip", row.PointsText).Width(160),
        row.DateText.Width(190),
        Art.Icon("forward", 22, Palette.Teal),
    ]);
}
