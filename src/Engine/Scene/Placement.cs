namespace Zelvendo.Engine.Scene;

/// <summary>The words of a template: each places or fills a node and returns it, so that a screen is one expression.</summary>
public static class Placement
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>
        /// Pins the node's <paramref name="anchor"/> point to the same point of its parent, plus an offset (Y up).
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.At(anchor, anchor, x, y);

        /// <summary>Pins the node's <paramref name="pivot"/> point to its parent's <paramref name="anchor"/> point.</summary>
        public T At(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.Position) = (anchor, anchor, pivot, new(x, y));
            return node;
        }

        /// <summary>Offsets the node from its anchors: by default, centre from centre.</summary>
        public T At(float x, float y) => node.Set(n => n.Position = new(x, y));

        /// <summary>Fixes the size; 0 leaves that axis to the content or to the parent's layout.</summary>
        public T Sized(float width, float height) => node.Set(n => n.SizeDelta = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Width(float width) => node.Sized(width, node.SizeDelta.Y);

        public T Height(float height) => node.Sized(node.SizeDelta.X, height);

        /// <summary>Covers the parent, less a margin, even when the parent has a layout.</summary>
        public T Fill(Insets margin = default)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
            node.SizeDelta = -margin.Total;
            node.Position = new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2;
            return node.Floating();
        }

        /// <summary>Stretches along one edge of the parent: <see cref="Anchor.Top"/>, Bottom, Left or Right.</summary>
        public T Dock(Vector2 edge, float thickness)
        {
            var along = edge.X == Anchor.Center.X ? Vector2.UnitX : Vector2.UnitY;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (edge - along / 2, edge + along / 2, edge);
            node.SizeDelta = (Vector2.One - along) * thickness;
            return node.Floating();
        }

        /// <summary>Takes a share of the room left over in a row or column.</summary>
        public T Grow(float share = 1) => node.Set(n => n.Flex = share);

        /// <summary>Stays on its anchors although the parent has a layout.</summary>
        public T Floating() => node.Set(n => n.IgnoresLayout = true);

        public T OnLayer(int sortingOrder) => node.Set(n => n.SortingOrder = sortingOrder);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Named(string name) => node.Set(n => n.Name = name);

        public T With(params ReadOnlySpan<Node> children)
        {
            node.AddAll(children);
            return node;
        }

        /// <summary>Builds the tree of a view out of the widgets that it holds.</summary>
        public T Compose(Func<T, Node[]> children) => node.With(children(node));

        /// <summary>Sets anything that has no word of its own.</summary>
        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
