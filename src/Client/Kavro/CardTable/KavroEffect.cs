/*
 * Runs a one-shot animation on a node that stays hidden between runs. Play resets the node, starts
 * the tweens of the rays and the word, throws the sparks, and ends with a fade that hides
 * everything again. The rays and the word are reused by each run, while sparks are made anew and
 * destroy themselves.
 */
namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>The cheer for a kavro: the word springs up over turning rays and throws off sparks.</summary>
public sealed class KavroEffect : Node
{
    const float Seconds = 1.7f, FadeSeconds = 0.3f, SpringSeconds = 0.4f, SparkSeconds = 0.9f;
    const int SparkCount = 14;
    static readonly Vector2 SparkReach = new(300, 150);

    readonly Node rays = Art.Rays(460);
    readonly Node word = Art.Picture("Table/kavro", width: 340);
    readonly Node sparks = new();

    public KavroEffect() => this.Hidden().With(rays, sparks, word);

    public void Play()
    {
        // A fade left from an earlier run would otherwise hide the node partway through this one.
        this.KillTweens();
        (Active, Alpha) = (true, 1);
        (rays.Scale, word.Scale, word.Rotation) = (new(0.6f), new(0.6f), -14);
        rays.ScaleTo(1, SpringSeconds);
        word.ScaleTo(1, SpringSeconds).Eased(Ease.OutBack);
        word.RotateTo(0, SpringSeconds).Eased(Ease.OutBack);
        // The sparks start 360 / 14, about 26, degrees apart, and the odd ones fly three quarters
        // as far.
        for (var i = 0; i < SparkCount; i++)
            ThrowSpark(angle: MathF.Tau * i / SparkCount, reach: i % 2 == 0 ? 1 : 0.75f);

        // The fade waits 1.4 s and takes 0.3 s, so the node is hidden at 1.7 s, well after the
        // sparks end at 0.9 s.
        this.FadeTo(0, FadeSeconds).Delay(Seconds - FadeSeconds).OnComplete(() => Active = false);
    }

    void ThrowSpark(float angle, float reach)
    {
        var spark = sparks.Add(Art.Picture("Common/sparkle", width: 40 * reach).Tinted(Palette.LightGold));
        var (sin, cos) = MathF.SinCos(angle);
        // The reach differs by axis, so the sparks spread in an ellipse: spark 0 ends at x = 300,
        // spark 7 at x = -225.
        spark.MoveTo(new Vector2(cos, sin) * SparkReach * reach, SparkSeconds).Eased(Ease.OutCubic);
        spark.RotateBy(180, SparkSeconds);
        spark.FadeTo(0, SparkSeconds).Eased(Ease.InCubic).OnComplete(spark.Destroy);
    }
}
