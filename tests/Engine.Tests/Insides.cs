global using Zelvendo.Engine.Tests.Insides;
using SkiaSharp;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Text;
using Color = Zelvendo.Engine.Scene.Color;
using Label = Zelvendo.Engine.Widgets.Label;

namespace Zelvendo.Engine.Tests.Insides;

/// <summary>
/// What tests read of the engine that none of its members tells: what a picture shows and how a label reads. The rest they read
/// from the internal members that the engine shows its tests.
/// </summary>
public static class EngineInsides
{
    extension(Snapshot picture)
    {
        /// <summary>
        /// The colour at a point on screen, counted from the bottom-left corner, as the picture's file shows it.
        /// </summary>
        public Color ColorAt(Vector2 point)
        {
            using var pixels = SKBitmap.Decode(picture.ToPng());
            return Color.Rgb((uint)pixels.GetPixel((int)point.X, pixels.Height - 1 - (int)point.Y));
        }
    }

    extension(Label label)
    {
        /// <summary>The text as it reads on screen.</summary>
        public string PlainText => label.Rich ? ReadsAs(label.Text) : label.Text;
    }

    /// <summary>A rich text as it reads on screen, without its tags and pictures.</summary>
    public static string ReadsAs(string text) => string.Concat(
        RichText.Parse(text, rich: true, FontWeight.Regular, 1).Where(atom => atom.Sprite is null).Select(atom => atom.Rune));

}
