/*
 * Builds the page that lists the accounts behind a user's last address: a search line, a
 * description, the list and the two ban buttons. AdminIPBanViewMediator fills the description and
 * adds the rows. The note in the foot matches its behaviour, since it sends BanLength.Forever
 * without a question.
 */
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Bans;

static class AdminIPBanTemplate
{
    public static AdminIPBanView Build() => new AdminIPBanView
    {
        SearchInputField = NameField(),
        ListButton = Buttons.Steel("Listele", "search"),
        DescriptionText = Labels.Caption(size: 18),
        Scroller = new ScrollList("Aynı IP adresinden giren hesapları görmek için bir kullanıcı arayın.")
            .Illustrated("Social/visitors"),
        ListItemTemplate = Row,
        BanButton = Buttons.Red("IP Banla", "ban").Width(220),
        UnBanButton = Buttons.Green("Banı Aç", "check").Width(220),
    }.AsPage("IP Ban", "Bir kullanıcının son IP adresini, oradan giren bütün hesaplara kapatın.", view =>
    [
        Search(view.SearchInputField, view.ListButton),
        Whereabouts(view.DescriptionText),
        view.Scroller.Grow(),
        Foot(Labels.Note("IP banı süresizdir ve onay sorulmaz.").Grow(), view.UnBanButton, view.BanButton),
    ]);

    /// <summary>
    /// The row shows a name and has no controls, so a plain Node will do.
    /// </summary>
    static Node Row(string name) =>
        new Node().AsRow(height: 52).With(Art.Icon("user", 26, Palette.Teal), Labels.Strong(name).Grow());
}
