/*
 * Builds the sheet that explains what a shop tab sells. The constructor makes the three panels
 * once and puts them in a single dialog under a shared title; Show then opens the sheet and leaves
 * active just the panel of the given tab. PurchaseViewMediator wires the buttons and hides the
 * sheet again. It also takes the caption of the shop's information button from TitleOf, so button
 * and sheet carry the same words.
 */
using static Zelvendo.Client.Frame.ZRManager;

namespace Zelvendo.Client.Social.Shop;

/// <summary>The sheet over the shop that explains VIP membership, gems, or membership in all of the maker's games.</summary>
public sealed class ShopInformation : Node
{
    readonly Label title = Labels.Title();

    /// <summary>
    /// The buttons declared below can be used here, since property initialisers run before the
    /// constructor's body. Two of them go into the Vendo VIP panel and are shown with it; the close
    /// button belongs to the whole dialog.
    /// </summary>
    public ShopInformation()
    {
        VIPPanelContainer = new Node { Layout = new ColumnLayout(Gap: 8) }.With(
            Feature("door", _("Dolu Salonlara Girme")),
            Feature("eye-off", _("Salon Listelerinde Gizlenebilme")),
            Feature("edit", _(
                "<color={0}>Kullanıcı Adı</color> ve <color={1}>Yazı Rengini</color> değiştirebilme", "#fe00fe", "#0000ff")),
            Feature("eye", _("Profilinize kimlerin baktığını görebilme")),
            Feature("megaphone", _("Çanak kırdığınızda genel sohbet alanında paylaşma")));
        GemPanelContainer = Explanation("Shop/gems-4", Prizes.Gems, Text(_(
            "Elmas bir çeşit kredidir.\n\nMağazadan satın alarak vaya reklam izleyerek kazanabilirsiniz.\n\n" +
            "Elmaslarınızı kullanarak mağazadan VQ (Chip) veya VIP'lik satın alabilir, masalarda hediye gönderebilirsiniz.")));
        VendoVIPFeaturesContainer = Explanation(
            "Shop/vip-5",
            Prizes.VipAll,
            Text(_(
                "VIP'lik avantajlarından tüm oyunlarımızda faydalanmak demektir.\n" +
                "Melvit, Sarpen, Tirmo, Fendra, Lusko ve Kavro Oyunlarımızın hepsinde geçerlidir.")),
            VIPFeaturesButtonInFeatures,
            OurGamesButtonInFeature);
        AddAll(
            Panels.Scrim(),
            Dialog.Sheet(780, title, VIPFeaturesCloseButton, VIPPanelContainer, GemPanelContainer, VendoVIPFeaturesContainer));
    }

    public Button VIPFeaturesCloseButton { get; } = Buttons.Close();
    public Button VIPFeaturesButtonInFeatures { get; } = Buttons.Gold(_("VIP Özellikler"), "crown");
    public Button OurGamesButtonInFeature { get; } = Buttons.Steel(_("Oyunlarımız"), "cards");
    public Node VIPPanelContainer { get; }
    public Node GemPanelContainer { get; }
    public Node VendoVIPFeaturesContainer { get; }

    /// <summary>What the explanation of a tab is called; null for a tab that needs none.</summary>
    public static string? TitleOf(ZelvendoPurchaseTab tab) => tab switch
    {
        ZelvendoPurchaseTab.Vip => _("VIP Özellikler"),
        ZelvendoPurchaseTab.Gem => _("Elmas Nedir?"),
        ZelvendoPurchaseTab.VipAll => _("Vendo VIP Nedir?"),
        _ => null,
    };

    /// <summary>
    /// Can be called while the sheet is open, as the VIP button in the Vendo VIP panel does to
    /// change panels. A tab for which TitleOf gives null would leave all three panels off, and the
    /// mediator hides the button that leads here on such a tab.
    /// </summary>
    public void Show(ZelvendoPurchaseTab tab)
    {
        (Active, title.Text) = (true, TitleOf(tab));
        VIPPanelContainer.Active = tab == ZelvendoPurchaseTab.Vip;
        GemPanelContainer.Active = tab == ZelvendoPurchaseTab.Gem;
        VendoVIPFeaturesContainer.Active = tab == ZelvendoPurchaseTab.VipAll;
    }

    static Label Text(string text) => Labels.Body(text).Wrapped();

    /// <summary>
    /// WithTags is needed for the entry that colours parts of its text.
    /// </summary>
    static Node Feature(string icon, string text) => new Node().AsRow().With(
        new Box { Color = Prizes.Vip.Top, BottomColor = Prizes.Vip.Bottom, Radius = Box.Round }.Sized(50)
            .With(Art.Icon(icon, 28, Palette.LightGold)),
        Labels.Caption(text).WithTags().Grow());

    /// <summary>
    /// Sets a picture card of fixed size beside the content, whose column grows into the remaining
    /// width.
    /// </summary>
    static Node Explanation(string picture, Finish finish, params ReadOnlySpan<Node> content) =>
        new Node { Layout = new RowLayout(Gap: 28) }.With(
            new Box().AsPrizeCard(finish).Sized(240, 280)
                .With(new Node().Grow().With(Prizes.Glow(230), Art.Picture(picture, 200))),
            new Node { Layout = new ColumnLayout(Gap: 14) }.Grow().With(content));
}
