namespace Zelvendo.Client.Theme;

/// <summary>A scrolling list with its bar. Add rows to <see cref="Content"/>. It needs a height, or to grow in a column.</summary>
public sealed class ScrollList : Node, IUpdatable
{
    const float BarWidth = 16;

    /// <param name="emptyText">Says in a line why the list is empty.</param>
    /// <param name="content">Replaces the plain column, for instance by a grid.</param>
    public ScrollList(string emptyText = "", float gap = 8, bool sticksToEnd = false, Node? content = null)
    {
        Scroll = new(content ?? new Node { Layout = new ColumnLayout(gap) }) { SticksToEnd = sticksToEnd };
        EmptyLabel = Labels.Note(emptyText, 18).Centered().Wrapped();
        var thumb = new Box { Color = Color.Rgb(0x8A94A0).WithAlpha(0.6f), Radius = Box.Round };
        Bar = new(Scroll, thumb.Fill(new(5, 0)));
        Bar.StateChanged += state => thumb.Color = thumb.Color.WithAlpha(state == ControlState.Normal ? 0.6f : 1);

        // The bar hangs in the margin beside the list, so that rows line up with what is above and below them.
        AddAll(Scroll.Fill(), EmptyLabel.Fill(new(16, 0)), Bar.Dock(Anchor.Right, BarWidth).At(BarWidth, 0));
    }

    public ScrollView Scroll { get; }

    public ScrollBar Bar { get; }

    public Node Content => Scroll.Content;

    public Label EmptyLabel { get; }

    /// <summary>Shows a picture of the library above the line that says why the list is empty.</summary>
    public ScrollList Illustrated(string picture)
    {
        EmptyLabel.At(0, -80).Add(Art.Picture(picture, height: 160).At(Anchor.Center, Anchor.Bottom, 0, 36));
        return this;
    }

    public void Update()
    {
        var rows = Content.Children;
        var first = 0;
        while (first < rows.Count && !rows[first].Active)
            first++;
        EmptyLabel.Active = first == rows.Count;
    }
}
