using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Layouts;

/// <summary>Equal cells in rows, left to right. A cell width of 0 divides the node's width among the columns.</summary>
public sealed record GridLayout(int Columns, Vector2 Cell, float Gap = 0, Insets Padding = default) : ILayout
{
    /// <summary>A number of columns: as many as the width holds cells, which are then widened to fill it.</summary>
    public const int AsManyAsFit = 0;

    public Vector2 Measure(Node node, float maxWidth)
    {
        if (Columns == AsManyAsFit)
            return (this with { Columns = ColumnsIn(maxWidth) }).Measure(node, maxWidth);

        var rows = (node.LaidOutChildren().Length + Columns - 1) / Columns;
        var cells = new Vector2(Columns, rows) * (Cell + new Vector2(Gap)) - new Vector2(Gap);
        return Vector2.Max(cells, Vector2.Zero) + Padding.Total;
    }

    public void Arrange(Node node, Vector2 size)
    {
        if (Columns == AsManyAsFit)
        {
            (this with { Columns = ColumnsIn(size.X), Cell = new(0, Cell.Y) }).Arrange(node, size);
            return;
        }

        var room = size.X - Padding.Total.X;
        var width = Cell.X > 0 ? Cell.X : (room + Gap) / Columns - Gap;
        var left = Padding.Left + (room + Gap - Columns * (width + Gap)) / 2;
        foreach (var (i, child) in node.LaidOutChildren().Index())
        {
            var (row, column) = Math.DivRem(i, Columns);
            child.Geometry.Slot = new(left + column * (width + Gap), Padding.Top + row * (Cell.Y + Gap), width, Cell.Y);
        }
    }

    int ColumnsIn(float width) =>
        float.IsFinite(width) ? Math.Max((int)((width - Padding.Total.X + Gap) / (Cell.X + Gap)), 1) : 1;
}
