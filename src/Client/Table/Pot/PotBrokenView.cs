using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Pot;

/// <summary>The pot trembles, breaks, and throws its shards and coins over the table.</summary>
public sealed class PotBrokenView : FeltView
{
    public const float Seconds = 2.6f;

    const float BreakAtSeconds = 1, BurstAtSeconds = 1.5f, BurstSpreadSeconds = 0.3f, FlightSeconds = 0.8f;
    const float NearestLanding = 150;

    /// <summary>How far above its two ends a shard's path bends.</summary>
    static readonly Vector2 Lift = new(0, 100);

    /// <summary>The game-over message, for the overlay that follows.</summary>
    public KeyValueObject Data { get; set; } = new();

    public Signal AnimationCompletedSignal { get; } = new();

    public required Node PotImage { get; init; }
    public required Node PotBrokenImage { get; init; }
    public required Node ParticleContainer { get; init; }
    public required Func<Node>[] ParticlePrefabs { get; init; }

    public void Animate(int particleCount)
    {
        (PotImage.Alpha, PotBrokenImage.Alpha) = (1, 0);
        PotImage.Shake(BreakAtSeconds, strength: 10, vibrato: 24);
        PotImage.FadeTo(0, 2).Delay(BreakAtSeconds);
        PotBrokenImage.FadeTo(1, 0.5f).Delay(BreakAtSeconds);
        for (var i = 0; i < particleCount; i++)
            Throw(Stage.Current.Random);
        this.After(Seconds, AnimationCompletedSignal.Dispatch);
    }

    /// <summary>Anywhere above the pot or low on either side of it, but never on the pot itself.</summary>
    static Vector2 Landing(Random random)
    {
        var end = Vector2.Zero;
        while (end.Length() < NearestLanding)
        {
            end.Y = random.Next(-300, 200);
            end.X = end.Y < 0 ? random.Next(-70, 70) + (random.Next(2) == 0 ? 270 : -270) : random.Next(-370, 370);
        }

        return end;
    }

    void Throw(Random random)
    {
        var delay = BurstAtSeconds + float.Lerp(-BurstSpreadSeconds, BurstSpreadSeconds, random.NextSingle());
        var shard = ParticleContainer.Add(ParticlePrefabs[random.Next(ParticlePrefabs.Length)]());
        var end = Landing(random);

        shard.Alpha = 0;
        Tween.Value(0, 1, FlightSeconds, time => shard.Position = BezierCurve.Cubic(time, Vector2.Zero, Lift, end, end + Lift))
            .OwnedBy(shard).Delay(delay).OnComplete(shard.Destroy);
        shard.RotateBy(random.Next(180), FlightSeconds).Delay(delay);
        shard.FadeTo(1, 0.1f).Delay(delay);
        shard.FadeTo(0, FlightSeconds / 2).Delay(delay + (FlightSeconds / 2));
    }
}
