namespace Zelvendo.Client.Theme;

/// <summary>
/// A scrolling list with its bar. Add rows to <see cref="Content"/>. It needs a height, or to grow in a column.
/// </summary>
public sealed class ScrollList : Node, IUpdatable
{
    const float BarWidth = 16;

    /// <param name="emptyText">Says in a line why the list is empty.</param>
    /// <param name="content">Replaces the plain column, for instance by a grid.</param>
    /// <param name="horizontal">A row that scrolls sideways, with its bar below it.</param>
    public ScrollList(
        string emptyText = "", float gap = 8, bool sticksToEnd = false, Node? content = null, bool horizontal = false)
    {
        content ??= new() { Layout = horizontal ? new RowLayout(gap) : new ColumnLayout(gap) };
        Scroll = new(content, horizontal) { SticksToEnd = sticksToEnd };
        EmptyLabel = Labels.Note(emptyText, 18).Centered().Wrapped();
        var thumb = new Box { Color = Color.Rgb(0x8A94A0).WithAlpha(0.6f), Radius = Box.Round };
        Bar = new(Scroll, thumb.Fill(horizontal ? new(0, 5) : new(5, 0)));
        Bar.StateChanged += state => thumb.Color = thumb.Color.WithAlpha(state == ControlState.Normal ? 0.6f : 1);

        // The bar hangs in the margin beside the list, so that rows line up with what is above and below them.
        var (edge, outward) = horizontal ? (Anchor.Bottom, -Vector2.UnitY) : (Anchor.Right, Vector2.UnitX);
        Bar.Dock(edge, BarWidth).Position = outward * BarWidth;
        AddAll(Scroll.Fill(), EmptyLabel.Fill(new(16, 0)), Bar);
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
