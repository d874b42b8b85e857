using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Zelvendo.Engine.Layouts;

namespace Zelvendo.Engine.Scene;

/// <summary>
/// A rectangle in the scene tree. Y points up, positive angles turn counter-clockwise, and the origin of the node's own
/// space is its pivot. Children are drawn in order, after their parent.
/// </summary>
public class Node : SceneObject
{
    static long raises;

    readonly List<Node> children = [];

    public Node() => Geometry = new(this);

    [AllowNull]
    public string Name { get => field ?? GetType().Name; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children
    {
        get => children;
        init => AddAll([.. value]);
    }

    /// <summary>Whether the node is switched on. An inactive node hides its children too and takes no room in a layout.</summary>
    public bool Active
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            Parent?.InvalidateLayout();
            RefreshShown();
        }
    } = true;

    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Anchor.Center;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The anchored position: the pivot's offset from the anchors, or from its slot in a layout.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span of the anchors. On an axis that is not stretched, 0 means "fit the content".</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    /// <summary>The least size of a node that fits its content.</summary>
    public Vector2 MinSize { get; set => Resize(ref field, value); }

    /// <summary>The greatest size of a node that fits its content.</summary>
    public Vector2 MaxSize { get; set => Resize(ref field, value); } = new(float.PositiveInfinity);

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The opacity of the node and of everything below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>
    /// Takes the node and its children out of their parent's drawing order: higher orders are drawn later, across all
    /// canvases. Of two nodes with one order, the one last added or brought to the front is on top.
    /// </summary>
    public int? SortingOrder { get; set => Change(ref field, value); }

    /// <summary>Whether children are cut off at the node's rectangle.</summary>
    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer hits this node's rectangle instead of what lies behind it.</summary>
    public bool CatchesPointer { get; set => Change(ref field, value); }

    /// <summary>Lets the pointer pass through the node and everything below it.</summary>
    public bool IgnoresPointer { get; set => Change(ref field, value); }

    /// <summary>Places the children. Without one, each child stands where its anchors put it.</summary>
    public ILayout? Layout { get; set => Resize(ref field, value); }

    /// <summary>Keeps the node on its anchors although its parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Resize(ref field, value); }

    /// <summary>The node's share of the room left over in a row or column.</summary>
    public float Flex { get; set => Resize(ref field, value); }

    /// <summary>The actual size, laid out on demand.</summary>
    public Vector2 Size => Geometry.Resolve().Size;

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => Geometry.Resolve().Rect;

    /// <summary>From the node's own space to screen pixels, counted from the bottom-left corner.</summary>
    public Matrix3x2 ToScreen => Geometry.Resolve().ToParent * (Parent?.ToScreen ?? Matrix3x2.Identity);

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || Parent.children.ElementAtOrDefault(value) == this)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    internal NodeGeometry Geometry { get; }

    /// <summary>The children as they are stored, for a walk that neither adds nor removes any.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal long RaisedAt { get; private set; }

    internal bool IsStageRoot { get; init; }

    /// <summary>Appends a child, which keeps its local values.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void AddAll(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
    }

    /// <summary>
    /// Makes the node the last child of <paramref name="parent"/>, keeping its local values or its place on screen.
    /// </summary>
    public void SetParent(Node? parent, bool keepScreenPlace = false)
    {
        if (IsDestroyed)
            return;
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        var before = keepScreenPlace ? ToScreen : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        parent?.InvalidateLayout();
        RaisedAt = ++raises;
        if (keepScreenPlace)
            this.PlaceOnScreen(before);
        RefreshShown();
    }

    public void BringToFront()
    {
        SiblingIndex = int.MaxValue;
        RaisedAt = ++raises;
    }

    public void DestroyChildren()
    {
        var doomed = children.ToArray();
        for (var i = doomed.Length - 1; i >= 0; i--)
            doomed[i].Destroy();
    }

    public override string ToString() => Name;

    /// <summary>The size that the node's own content asks for when it may be <paramref name="maxWidth"/> wide.</summary>
    protected internal virtual Vector2 MeasureContent(float maxWidth) => Layout?.Measure(this, maxWidth) ?? Vector2.Zero;

    internal void RefreshShown()
    {
        var shown = Active && !IsDestroyed && (Parent?.IsShown ?? IsStageRoot);
        if (shown == IsShown)
            return;

        SetShown(shown);
        if (children.Count == 0)
            return;

        // A copy, because a child may add or destroy siblings when it is told.
        foreach (var child in children.ToArray())
            child.RefreshShown();
    }

    /// <summary>Stores a value that changes how the node is drawn; true when it differs from the old one.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        if (IsShown)
            Stage.Current.Invalidate();
        return true;
    }

    /// <summary>Stores a value that may change the node's size; true when it differs from the old one.</summary>
    protected bool Resize<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return false;

        InvalidateLayout();
        return true;
    }

    private protected override void Dismantle()
    {
        DestroyChildren();
        Detach();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    void InvalidateLayout()
    {
        if (IsShown)
            Stage.Current.Invalidate();

        Geometry.Invalidate();
        for (var above = Parent; above is { Layout: not null }; above = above.Parent)
            above.Geometry.Invalidate();
    }
}
