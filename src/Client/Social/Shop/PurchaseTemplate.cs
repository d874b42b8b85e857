/*
 * Builds the shop window and its tree of nodes. Build fills the view's required parts, then Modal
 * arranges them: the overlay, the sheet with tabs, shelves and footer, and last the two
 * information sheets, hidden until PurchaseViewMediator shows them. Pictured and Unsized dress the
 * tab and payment toggles as they are put in place, and hand back the same group.
 */
using System.Text.RegularExpressions;

namespace Zelvendo.Client.Social.Shop;

static class PurchaseTemplate
{
    /// <summary>
    /// The mediator picks a shelf by the index of its tab, and the view reads payment toggle 0 as
    /// money and 1 as gems, so captions and shelves must keep their order. The gem shelf takes no
    /// gems, which leaves its tiles with the money price under either payment.
    /// </summary>
    [Template("Views/PurchaseView")]
    public static PurchaseView Build() => new PurchaseView
    {
        Overlay = new Button().Fill(),
        BackButton = Buttons.Close(),
        PointsText = Labels.Strong().Light(),
        GemsText = Labels.Strong().Light(),
        Other = new Box { Color = Palette.LightGold, Radius = 12, Layout = new RowLayout(Gap: 10, Justify: Align.Center) },
        Text = Labels.Strong().Tinted(Palette.OnGold),
        TabButton = Tabs.Row(_("VIP"), _("ELMAS"), _("VQ (Chip)"), _("Vendo VIP")),
        TabPanel =
        [
            new(ShopCatalogue.VIPs, "Shop/vip-", Prizes.Vip),
            new(ShopCatalogue.Gems, "Shop/gems-", Prizes.Gems, takesGems: false),
            new(ShopCatalogue.Chips, "Shop/chips-", Prizes.Chips),
            new(ShopCatalogue.VIPAlls, "Shop/vip-", Prizes.VipAll),
        ],
        Payment = Tabs.Row(
            _("<size=120><sprite=\"EmojiZelvendo\" name=\"vallet\"></size><size=30> </size><size=50>ile</size>"),
            _("<sprite=\"EmojiZelvendo\" name=\"diamond\"> <size=50>ile</size>")),
        HintText = Labels.Note(size: 18).WithTags().RightAligned(),
        VIPFeaturesButton = Buttons.Steel(icon: "info").Compact(),
        GamesButton = Buttons.Steel(_("Oyunlarımız"), "cards").Compact(),
    }.Modal(Layer.Dialog, view =>
    [
        view.Overlay,
        Dialog.Sheet(
            width: 1200,
            Labels.Title(_("MAĞAZA")),
            view.BackButton,
            view.Other.Height(44).With(Art.Icon("gift", 26, Palette.OnGold), view.Text),
            Layout.Row(gap: 24).With(Pictured(view.TabButton).Grow(), Unsized(view.Payment).Width(260)),
            new Node().Grow().With([.. view.TabPanel.Select(shelf => shelf.Fill())]),
            Layout.Row(gap: 12).With(view.VIPFeaturesButton, view.GamesButton, view.HintText.Grow()))
            .Height(752)
            .With(Layout.Row(gap: 10).At(Anchor.TopLeft, 20, -16).Floating()
                .With(Panels.Pill("Common/chip", view.PointsText), Panels.Pill("Common/gem", view.GemsText))),
        view.VIPFeaturesContainer.Fill().Hidden(),
        view.OurGames.Fill().Hidden(),
    ]);

    static ToggleGroup Pictured(ToggleGroup tabs)
    {
        // Zip pairs tabs and pictures by position and stops at the shorter list, so a new tab
        // needs a picture here too. Each picture is added first, then moved to its label's index.
        foreach (var (tab, picture) in tabs.Toggles.Zip(["Common/vip", "Common/gem", "Common/chip", "Shop/vip-5"]))
            tab.Add(Art.Picture(picture, 30, 30)).SiblingIndex = tab.Label!.SiblingIndex;
        return tabs;
    }

    /// <summary>The captions' own size tags are far too large for a tab, which keeps only their words and pictures.</summary>
    static ToggleGroup Unsized(ToggleGroup payment)
    {
        // Removing the opening and closing size tags reduces either caption to its sprite, a space
        // and the word ile, all at font size 22.
        foreach (var option in payment.Toggles)
            option.Label!.WithTags().Set(label => label.FontSize = 22).Text = Regex.Replace(option.Text, "</?size[^>]*>", "");
        return payment;
    }
}
