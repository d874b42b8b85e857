namespace Zelvendo.Client.Table.Pot;

static class PotTemplates
{
    const int ShardKinds = 6;
    const int ShareSortingOrder = Layer.Dialog + 4;

    [Template("Views/PotBrokenView")]
    public static PotBrokenView PotBroken() => new PotBrokenView
    {
        PotImage = Art.Picture("Table/pot", 336, 280),
        PotBrokenImage = Art.Picture("Table/pot-broken", 336, 280),
        ParticleContainer = new(),
        ParticlePrefabs = [.. Enumerable.Range(1, ShardKinds).Select(kind => Shard($"pot-shard-{kind}")), Shard("coin"), Shard("coin")],
    }.Modal(Layer.RoundOverlay, view =>
    [
        Art.Rays(640),
        view.PotImage,
        view.PotBrokenImage,
        Labels.Title(_("Çanak Kırıldı!")).Tinted(Palette.LightGold).Set(title => title.FontSize = 52).At(0, -190),
        view.ParticleContainer,
    ]);

    [Template("Views/SharePotBrokenView")]
    public static SharePotBrokenView SharePotBroken()
    {
        var (picture, label) = (Art.Icon("share", 24), Labels.Strong(_("Paylaş")));
        var button = new Button { Label = label, Layout = new RowLayout(Gap: 8, Justify: Align.Center) }.Sized(136, Buttons.Height);
        return new SharePotBrokenView { ShareImage = picture, ShareButton = button.Dressed(Finish.Steel, picture, label) }
            .Fill().OnLayer(ShareSortingOrder).With(
                Panels.Paper(padding: 16).Width(480).At(0, -310).With(Layout.Row(gap: 12).With(
                    Art.Picture("Common/pot", 56, 56),
                    Labels.Caption(_("Kırdığın çanağı Facebook'ta paylaş."), 18).Wrapped().Grow(),
                    button)));
    }

    static Func<Node> Shard(string picture) => () => Art.Picture($"Table/{picture}");
}
