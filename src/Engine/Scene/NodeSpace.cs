namespace Zelvendo.Engine.Scene;

/// <summary>
/// Converts between the spaces of nodes and the screen (pixels from the bottom-left corner), and searches the tree.
/// </summary>
public static class NodeSpace
{
    extension(Node node)
    {
        /// <summary>The upright rectangle that the node covers on screen.</summary>
        public Rect ScreenRect => node.Rect.Transform(node.ToScreen);

        /// <summary>Where the pivot lies on screen.</summary>
        public Vector2 ScreenPosition
        {
            get => node.ToScreen.Translation;
            set => node.LocalPosition = node.Parent?.FromScreen(value) ?? value;
        }

        /// <summary>Where the pivot lies in the parent's space, whatever the anchors.</summary>
        public Vector2 LocalPosition
        {
            get => node.Geometry.Resolve().ToParent.Translation;
            set => node.Position += value - node.LocalPosition;
        }

        /// <summary>The node's turn on screen, in degrees: its own rotation and that of all above it.</summary>
        public float ScreenRotation
        {
            get => node.Rotation + (node.Parent?.ScreenRotation ?? 0);
            set => node.Rotation = value - (node.Parent?.ScreenRotation ?? 0);
        }

        /// <summary>A point on screen in the node's own space.</summary>
        public Vector2 FromScreen(Vector2 point) =>
            Matrix3x2.Invert(node.ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

        /// <summary>Where <paramref name="other"/>'s pivot lies in this node's space.</summary>
        public Vector2 PointOf(Node other) => node.FromScreen(other.ScreenPosition);

        /// <summary>The node itself and everything below it, depth first.</summary>
        public IEnumerable<Node> Descendants()
        {
            var waiting = new Stack<Node>([node]);
            while (waiting.TryPop(out var next))
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    waiting.Push(next.Children[i]);
            }
        }

        /// <summary>The node itself or the nearest one above it that is a <typeparamref name="T"/>.</summary>
        public T? Closest<T>()
            where T : class
        {
            for (var above = node; above is not null; above = above.Parent)
            {
                if (above is T found)
                    return found;
            }

            return null;
        }

        /// <summary>Whether the node is <paramref name="ancestor"/> or lies below it.</summary>
        public bool IsWithin(Node ancestor) => node == ancestor || node.Parent?.IsWithin(ancestor) == true;

        internal void PlaceOnScreen(Matrix3x2 toScreen)
        {
            if (!Matrix3x2.Invert(node.Parent?.ToScreen ?? Matrix3x2.Identity, out var fromScreen))
                return;

            var local = toScreen * fromScreen;
            node.Scale = new(new Vector2(local.M11, local.M12).Length(), new Vector2(local.M21, local.M22).Length());
            node.Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11));
            node.LocalPosition = local.Translation;
        }
    }
}
