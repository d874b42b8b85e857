using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Layouts;

/// <summary>Places the children of a node. It runs only after something that it depends on has changed.</summary>
public interface ILayout
{
    /// <summary>The size that the children need when the node may be <paramref name="maxWidth"/> wide.</summary>
    Vector2 Measure(Node node, float maxWidth);

    void Arrange(Node node, Vector2 size);
}

/// <summary>Where children stand along an axis: the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Children without a size of their own fill the axis; the others are centred.</summary>
    Stretch,
}

static class LayoutHelpers
{
    public static Node[] LaidOutChildren(this Node node) =>
        [.. node.Children.Where(child => child.Active && !child.IgnoresLayout)];

    public static float Offset(this Align align, float room) => align switch
    {
        Align.Start => 0,
        Align.End => room,
        _ => room / 2,
    };
}
