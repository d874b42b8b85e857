/*
 * Wraps the content in a horizontal scroll view and, on each update, picks the centred item. Only
 * when its index changes are the old tweens killed and the items scaled anew.
 */
namespace Zelvendo.Client.Frame.Controls;

/// <summary>A horizontal list that shows its centred item larger than the others.</summary>
public sealed class ScrollRectHorizontalSnap : Node, IUpdatable
{
    const float SideScale = 0.8f, ScaleSeconds = 0.2f;

    Tween[] scaling = [];
    int selected = -1;

    public ScrollRectHorizontalSnap(Node content) => Scroll = Add(new ScrollView(content, horizontal: true).Fill());

    public ScrollView Scroll { get; }

    public void Update()
    {
        var items = Scroll.Content.Children;
        // The left side is read before the assignment, so the old index meets the new one.
        // Starting at -1 makes the first non-empty update scale.
        if (items.Count == 0 || selected == (selected = Centred(items)))
            return;

        Array.ForEach(scaling, tween => tween.Kill());
        scaling = [.. items.Select((item, i) => item.ScaleTo(i == selected ? 1 : SideScale, ScaleSeconds))];
    }

    int Centred(IReadOnlyList<Node> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            // The first match wins: at width 100, x may lie from -50 to 100. Without a match, item
            // 0 is chosen.
            var (x, width) = (Scroll.PointOf(items[i]).X, items[i].Size.X);
            if (x >= -width / 2 && x <= width)
                return i;
        }

        return 0;
    }
}
