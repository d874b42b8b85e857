/*
 * Builds the node trees of the two views that follow a broken pot: the animation and the small
 * offer to share it. The static shard names are turned into factories, from which
 * PotBrokenView.Throw makes a new node for each particle.
 */
namespace Zelvendo.Client.Table.Pot;

static class PotTemplates
{
    const int ShareSortingOrder = Layer.Dialog + 4;

    /// <summary>
    /// Throw picks evenly among the entries, so listing the coin twice makes it 2 of 8, or one
    /// particle in four on average.
    /// </summary>
    static readonly string[] Shards = [.. Enumerable.Range(1, 6).Select(kind => $"pot-shard-{kind}"), "coin", "coin"];

    [Template("Views/PotBrokenView")]
    public static PotBrokenView PotBroken() => new PotBrokenView
    {
        PotImage = Art.Picture("Table/pot", 336, 280),
        PotBrokenImage = Art.Picture("Table/pot-broken", 336, 280),
        ParticleContainer = new(),
        ParticlePrefabs = [.. Shards.Select(Shard)],
    }.Modal(Layer.RoundOverlay, view =>
    [
        view.Sheet = new Node().Fill().With(
            Art.Rays(640),
            view.PotImage,
            view.PotBrokenImage,
            Labels.Title(_("Çanak Kırıldı!")).Tinted(Palette.LightGold).Set(title => title.FontSize = 52).At(0, -190),
            view.ParticleContainer),
    ]);

    [Template("Views/SharePotBrokenView")]
    public static SharePotBrokenView SharePotBroken()
    {
        // The picture goes into the button and is also handed to the view, so that the mediator
        // can change its AssetName later.
        var (picture, label) = (Art.Icon("share", 24), Labels.Strong(_("Paylaş")));
        var button = new Button { Label = label, Layout = new RowLayout(Gap: 8, Justify: Align.Center) };
        var view = new SharePotBrokenView
        {
            ShareImage = picture,
            ShareButton = button.Dressed(Finish.Steel, picture, label),
            KeepsHeight = true,
        };
        return view.Fill().OnLayer(ShareSortingOrder).With(
            view.Sheet = Panels.Paper(padding: 16).Width(480).At(0, -310).With(Layout.Row(gap: 12).With(
                Art.Picture("Common/pot", 56, 56),
                Labels.Caption(_("Kırdığın çanağı Facebook'ta paylaş."), 18).Wrapped().Grow(),
                button.Sized(136, Buttons.Height))));
    }

    /// <summary>
    /// Returns a factory instead of a node, because a shard is destroyed at the end of its flight
    /// and cannot serve a second throw.
    /// </summary>
    static Func<Node> Shard(string picture) => () => Art.Picture($"Table/{picture}");
}
