/*
 * Builds the wheel popup, from the backdrop and the wheel to the reward panel and the extra spin
 * offer. Build first makes the nodes that the mediator needs later and stores them in the view,
 * then Modal arranges them with decoration made by the helpers below. The reward panel and the
 * offer start hidden, and the view's own methods bring them in.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rewards;

namespace Zelvendo.Client.Social.Wheel;

static class FortuneWheelTemplate
{
    /// <summary>
    /// One light every 15 degrees.
    /// </summary>
    const int LightCount = 24;
    /// <summary>
    /// SideOffset places the heading to the left of the wheel's middle and the prize card to the
    /// right, 10 units further out.
    /// </summary>
    const float LightRadius = 293, SideOffset = 476, SideWidth = 260;

    /// <summary>The strip of the home screen that stays in sight, for the prize to fly into.</summary>
    const float BalanceHeight = 96;

    /// <summary>
    /// The children are listed from back to front: the backdrop first, then the wheel under its
    /// rim, hub and pointer, and the offer with its scrim last, over everything else. The reward
    /// panel starts exactly its own height below the bottom edge, which is also where HidePanels
    /// returns it.
    /// </summary>
    [Template("Views/FortuneWheelView")]
    public static FortuneWheelView Build() => new FortuneWheelView
    {
        CloseButton = Buttons.Close(),
        Wheel = new(),
        Pointer = Art.Picture("Wheel/pointer").At(0, 288),
        Arrow = Art.Picture("Wheel/arrow").At(-80, -70),
        Lights = [.. Enumerable.Range(0, LightCount).Select(Light)],
        RewardContainer = new Node().Sized(1080, FortuneWheelView.RewardHeight),
        DailyBonusText = Figure(32),
        WheelBonusText = Figure(32),
        TotalBonusText = Figure(44).Tinted(Palette.GoldInk),
        ShareToggle = Fields.Check(_("Arkadaşlarınla Paylaş")),
        CollectButton = Buttons.Green(_("BONUSU AL")).Height(64),
        Chip = Art.Picture("Common/chip", 52, 52),
        ExtraRollContainer = new Node().Fill().Hidden(),
        YesButton = Buttons.Green(_("Evet"), "video"),
        NoButton = Buttons.Red(_("Hayır")),
    }.Modal(Layer.Dialog, view =>
    [
        new Box { Color = Palette.Night, BottomColor = Prizes.Vip.Bottom }.Fill(new(-2, BalanceHeight, -2, -2)),
        new Node().At(0, 20).With(
            Art.Rays(1000),
            view.Wheel,
            Art.Picture("Wheel/rim").With([.. view.Lights]),
            Art.Picture("Wheel/hub"),
            view.Pointer,
            new Node().At(400, 330).With(view.Arrow),
            Heading().At(-SideOffset, 0),
            TopPrize().At(SideOffset + 10, -40)),
        Reward(view).At(Anchor.Bottom, 0, -FortuneWheelView.RewardHeight).Hidden(),

        // Below the home screen's bar: in the corner, a double click would reach the logout button behind it.
        view.CloseButton.At(Anchor.TopRight, -24, -128),
        view.ExtraRollContainer.With(Panels.Scrim(), ExtraRoll(view)),
    ]);

    static Node Light(int index)
    {
        // Sine goes to x and cosine to y, so the lights start at the top and run clockwise: index
        // 0 lies at (0, 293) and index 6, a quarter turn on, at (293, 0).
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / LightCount);
        // Starts dark, because the view's light sequence begins by fading each light in. At 0.1 s
        // a light, all 24 are lit after 2.4 s and dark again after 4.8 s.
        return Art.Picture("Wheel/light").At(sin * LightRadius, cos * LightRadius).Set(light => light.Alpha = 0);
    }

    static Node Heading() => Layout.Column(gap: 12).Width(SideWidth).With(
        Labels.Title(_("Şans Çarkı")).Tinted(Palette.LightGold).Wrapped().Set(title => title.FontSize = 56),
        Labels.Caption(_("Çarkı tut, çek ve bırak!"), 22).Light().Wrapped().Centered());

    /// <summary>
    /// The amount is the highest of the service's rewards, read when the popup is built, so the
    /// card needs no change when that table does.
    /// </summary>
    static Box TopPrize() => new Box().AsPrizeCard(Prizes.VipAll).Width(220).With(
        new Node().Height(150).With(Prizes.Glow(200), Art.Picture("Rewards/chest")),
        Labels.Strong(_("BÜYÜK ÖDÜL"), 18).Tinted(Palette.LightGold).Centered(),
        Labels.Title(FortuneWheelService.RewardsByIndex.Max().ToCasual(full: true)));

    /// <summary>The paper reaches below the screen, so that no gap opens under it when it overshoots.</summary>
    static Node Reward(FortuneWheelView view) => view.RewardContainer.With(
        Panels.Paper(radius: 28).Fill(new(0, 12, 0, -80))
            .Set(paper => (paper.StrokeWidth, paper.StrokeColor) = (4, Palette.Gold)),
        Layout.Row(gap: 16, new(32, 12, 32, 0)).Fill().With(
            Bonus(_("GÜNLÜK BONUS"), view.DailyBonusText).Width(180),
            Figure(32).Set(sign => sign.Text = "+"),
            Bonus(_("ÇARK BONUSU"), view.WheelBonusText).Width(180),
            Figure(32).Set(sign => sign.Text = "="),
            Bonus(_("TOPLAM"), Layout.Row(gap: 10, justify: Align.Center).With(view.Chip, view.TotalBonusText))
                .Tinted(Palette.LightGold).Grow(),
            Layout.Column(gap: 8).Width(264).With(view.CollectButton, view.ShareToggle)));

    /// <summary>
    /// The fixed height keeps the three cells level, though the total is set in larger type than
    /// the two parts.
    /// </summary>
    static Box Bonus(string caption, Node figure) =>
        Panels.Well(padding: 12, gap: 0).Height(116).With(Labels.Note(caption, 18).Centered(), figure.Grow());

    /// <summary>
    /// Serves the amounts and also the plus and equals signs between them. The amounts stay without
    /// text until ShowReward fills them.
    /// </summary>
    static Label Figure(float size) => Labels.Strong(size: size).Centered();

    /// <summary>
    /// The sheet has no close button of its own; the offer is answered with yes or no.
    /// </summary>
    static Box ExtraRoll(FortuneWheelView view) => Dialog.Sheet(
        width: 560,
        Labels.Title(_("Extra Çevirme")),
        close: null,
        new Node().Height(150).With(Art.Picture("Wheel/button", 140)),
        Labels.Strong(_("Ücretsiz tekrar çevirmek ister misiniz?"), 22).Centered().Wrapped(),
        Labels.Note(_("Kısa bir reklamın ardından."), 18).Centered(),
        Dialog.Actions(view.NoButton, view.YesButton));
}
