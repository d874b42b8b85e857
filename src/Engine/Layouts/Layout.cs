using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Layouts;

/// <summary>Invisible containers for templates. Each fits its children unless it is given a size.</summary>
public static class Layout
{
    public static Node Row(float gap = 0, Insets padding = default, Align align = Align.Center, Align justify = Align.Start) =>
        new() { Layout = new RowLayout(gap, padding, align, justify) };

    public static Node Column(
        float gap = 0, Insets padding = default, Align align = Align.Stretch, Align justify = Align.Start) =>
        new() { Layout = new ColumnLayout(gap, padding, align, justify) };

    public static Node Grid(int columns, Vector2 cell, float gap = 0, Insets padding = default) =>
        new() { Layout = new GridLayout(columns, cell, gap, padding) };

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Node Spacer() => new() { Flex = 1 };
}
