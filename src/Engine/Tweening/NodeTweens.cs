using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Tweening;

/// <summary>Tweens of a node's values. Each belongs to the node and ends with it.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float duration) =>
            node.Animate(() => node.Position, value => node.Position = value, position, duration);

        public Tween MoveXTo(float x, float duration) =>
            node.Animate(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, duration);

        public Tween MoveYTo(float y, float duration) =>
            node.Animate(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, duration);

        public Tween ResizeTo(Vector2 sizeDelta, float duration) =>
            node.Animate(() => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            node.Animate(() => node.Scale, value => node.Scale = value, scale, duration);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

        public Tween FadeTo(float alpha, float duration) =>
            node.Animate(() => node.Alpha, value => node.Alpha = value, alpha, duration);

        /// <summary>Turns to <paramref name="degrees"/> the shorter way round.</summary>
        public Tween RotateTo(float degrees, float duration) => Tween.Of(node, duration, () =>
        {
            var turn = MathF.IEEERemainder(degrees - node.Rotation, 360);
            return t => node.Rotation = degrees - turn * (1 - t);
        });

        /// <summary>Turns by <paramref name="degrees"/>, full circles included.</summary>
        public Tween RotateBy(float degrees, float duration) => Tween.Of(node, duration, () =>
        {
            var from = node.Rotation;
            return t => node.Rotation = from + degrees * t;
        });

        /// <summary>
        /// Jolts the node to and fro, <paramref name="vibrato"/> times a second and ever more weakly, back to where it was.
        /// </summary>
        public Tween Shake(float duration, float strength, int vibrato = 10, float randomness = 90) =>
            Tween.Of(node, duration, () =>
            {
                var random = Stage.Current.Random;
                var stops = new Vector2[Math.Max((int)(vibrato * duration), 2) + 1];
                var (home, angle) = (node.Position, random.NextSingle() * 360);
                for (var i = 1; i < stops.Length - 1; i++)
                {
                    angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                    stops[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / (stops.Length - 1));
                }

                return t =>
                {
                    var at = t * (stops.Length - 1);
                    var i = Math.Min((int)at, stops.Length - 2);
                    node.Position = home + Vector2.Lerp(stops[i], stops[i + 1], at - i);
                };
            }).Eased(Ease.Linear);

        /// <summary>A delayed call that is dropped when the node goes.</summary>
        public Tween After(float seconds, Action action) => Tween.After(seconds, action).OwnedBy(node);

        /// <summary>A repeated call that ends when the node goes.</summary>
        public Tween Every(float seconds, Action action) => Tween.Every(seconds, action).OwnedBy(node);

        /// <summary>Stops every tween and delayed call that belongs to the node; see <see cref="Tween.Kill"/>.</summary>
        public void KillTweens(bool complete = false) => Stage.Current.Tweens.Kill(node, complete);

        public Tween Animate(Func<float> get, Action<float> set, float to, float duration) => Tween.Of(node, duration, () =>
        {
            var from = get();
            return t => set(float.Lerp(from, to, t));
        });

        public Tween Animate(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) => Tween.Of(node, duration, () =>
        {
            var from = get();
            return t => set(Vector2.Lerp(from, to, t));
        });
    }
}
