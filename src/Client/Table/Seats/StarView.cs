namespace Zelvendo.Client.Table.Seats;

/// <summary>Strews sparkles over the middle of its rectangle for as long as it is shown.</summary>
public sealed class StarView : Node
{
    const float ScaleSeconds = 0.2f, FadeSeconds = 0.3f;

    /// <summary>Makes one sparkle.</summary>
    public required Func<Node> Star { get; init; }

    /// <summary>The time between two sparkles; 0 leaves it to chance.</summary>
    public float second { get; set; }

    /// <summary>Takes the sparkles over, so that they stay behind when this node moves on.</summary>
    public Node? container { get; set; }

    // The first showing strews twice as densely as later ones.
    protected override void OnStart() => Strew();

    protected override void OnEnabled() => Strew();

    protected override void OnDisabled() => this.KillTweens();

    static float Between(float min, float max) => float.Lerp(min, max, Stage.Current.Random.NextSingle());

    void Strew()
    {
        if (second == 0)
            second = Between(0.6f, 1.5f);
        Spawn();
        this.Every(second, Spawn);
    }

    void Spawn()
    {
        var star = Add(Star().At(Between(-1, 1) * Size.X / 3, Between(-1, 1) * Size.Y / 3));
        (star.Alpha, star.Scale) = (0.5f, new(0.2f));
        if (container is not null)
            star.SetParent(container, keepScreenPlace: true);

        star.ScaleTo(Between(0.1f, 0.4f), ScaleSeconds);
        star.FadeTo(0.9f, FadeSeconds).OnComplete(() =>
        {
            star.ScaleTo(0, ScaleSeconds);
            star.FadeTo(0, FadeSeconds).OnComplete(star.Destroy);
        });
    }
}
