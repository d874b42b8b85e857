using Zelvendo.Client.Frame.Sprites;

namespace Zelvendo.Client.Theme;

/// <summary>Pictures of the sprite library, ready for a template.</summary>
public static class Art
{
    /// <summary>A picture by its path ("Common/chip"). A size of 0 follows from the other, or from the picture itself.</summary>
    public static SpriteManager Picture(string name, float width = 0, float height = 0) =>
        new SpriteManager { AssetName = name }.Sized(width, height);

    /// <summary>A line icon of the folder Icons; white unless a colour is given.</summary>
    public static SpriteManager Icon(string name, float size = 28, Color? color = null) =>
        Picture($"Icons/{name}", size, size).Tinted(color ?? Palette.Snow);

    /// <summary>The turning mark of something under way.</summary>
    public static Node Spinner(float size = 64) => new Turning(Picture("Common/spinner", size, size), secondsPerTurn: 1);

    /// <summary>Slowly turning rays behind a prize.</summary>
    public static Node Rays(float size) =>
        new Turning(Picture("Common/rays", size, size).Tinted(Palette.LightGold.WithAlpha(0.6f)), secondsPerTurn: 24);

    sealed class Turning : Node, IUpdatable
    {
        readonly Node picture;
        readonly float secondsPerTurn;

        public Turning(Node picture, float secondsPerTurn) =>
            (this.picture, this.secondsPerTurn, SizeDelta) = (Add(picture), secondsPerTurn, picture.SizeDelta);

        /// <summary>It turns in steps, as a resting screen's animations do, so that it redraws no more often than they.</summary>
        public void Update()
        {
            var time = Math.Floor(Stage.Current.Time * Tween.RestingSteps) / Tween.RestingSteps;
            picture.Rotation = (float)(time / secondsPerTurn % 1) * -360;
        }
    }
}
