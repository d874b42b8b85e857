/*
 * Holds the tweens, which add themselves when constructed, and seeks each to its age on the
 * stage's clock. Parts are skipped because their parent seeks them, and are dropped from the list
 * after the pass.
 */
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Tweening;

/// <summary>The stage's running tweens, advanced in the order in which they were made.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public IEnumerable<Tween> Running => tweens.Where(tween => tween.IsRunning && !tween.IsPart);

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Kill(Node owner, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Owner == owner && !tweens[i].IsPart)
                tweens[i].Kill(complete);
        }
    }

    internal void Advance(double now)
    {
        // The count is fixed beforehand, so a tween made by a callback waits at the end of the
        // list for the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsPart)
                    tween.Seek(now - tween.CreatedAt);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsPart);
    }
}
