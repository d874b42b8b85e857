/*
 * Lays out the user tab: a search row, a line of description and three pairs of captioned tiles.
 * The labels are created without text and placed by the page callback; AdminUserViewMediator fills
 * them, first with dashes and then with the answer.
 */
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Users;

static class AdminUserTemplate
{
    public static AdminUserView Build() => new AdminUserView
    {
        UsernameInputField = NameField(),
        ListButton = Buttons.Steel("Listele", "search"),
        OnlineText = Fact(),
        BanText = Fact(),
        LastBannerText = Fact(),
        BanDateText = Fact(),
        LastUnBannerText = Fact(),
        UnBanDateText = Fact(),
        DescriptionText = Labels.Caption(size: 18),
    }.AsPage("Kullanıcı", "Bir kullanıcının durumuna ve ban geçmişine bakın.", view =>
    [
        Search(view.UsernameInputField, view.ListButton),
        Whereabouts(view.DescriptionText),
        Pair(Tile("user", Palette.Teal, "Bağlantı", view.OnlineText), Tile("shield", Palette.Teal, "Ban durumu", view.BanText)),
        Pair(
            Tile("ban", Palette.Cancel, "Son banlayan", view.LastBannerText),
            Tile("clock", Palette.Cancel, "Ban tarihi", view.BanDateText)),
        Pair(
            Tile("check", Palette.Confirm, "Son ban açan", view.LastUnBannerText),
            Tile("clock", Palette.Confirm, "Ban açılma tarihi", view.UnBanDateText)),
    ]);

    /// <summary>
    /// The fixed height keeps a tile from changing size when its text goes from a dash to a value.
    /// </summary>
    static Label Fact() => Labels.Strong(size: 24).Height(34);

    /// <summary>
    /// Stretching gives both tiles the height of the taller one, and growing lets the pairs share
    /// the page's remaining height.
    /// </summary>
    static Node Pair(Node left, Node right) => Layout.Row(gap: 16, align: Align.Stretch).Grow().With(left, right);

    static Node Tile(string icon, Color color, string caption, Label fact) =>
        Section(Layout.Row(gap: 16).Grow().With(Emblem(icon, color), Captioned(caption, fact).Grow())).Grow();
}
