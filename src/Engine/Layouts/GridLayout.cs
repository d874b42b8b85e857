using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Layouts;

/// <summary>Equal cells in rows, left to right. A cell width of 0 divides the node's width among the columns.</summary>
public sealed record GridLayout(int Columns, Vector2 Cell, float Gap = 0, Insets Padding = default) : ILayout
{
    public Vector2 Measure(Node node, float maxWidth)
    {
        var rows = (node.LaidOutChildren().Length + Columns - 1) / Columns;
        return Vector2.Max(new Vector2(Columns, rows) * (Cell + new Vector2(Gap)) - new Vector2(Gap), Vector2.Zero) + Padding.Total;
    }

    public void Arrange(Node node, Vector2 size)
    {
        var room = size.X - Padding.Total.X;
        var width = Cell.X > 0 ? Cell.X : (room + Gap) / Columns - Gap;
        var left = Padding.Left + (room + Gap - Columns * (width + Gap)) / 2;
        foreach (var (i, child) in node.LaidOutChildren().Index())
            child.Geometry.Slot = new(left + i % Columns * (width + Gap), Padding.Top + i / Columns * (Cell.Y + Gap), width, Cell.Y);
    }
}
