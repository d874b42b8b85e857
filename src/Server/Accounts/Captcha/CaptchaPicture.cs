/*
 * Draws a short text as a PNG that varies at random from call to call. Draw lays faint specks on
 * the paper, then one jittered shape from Strokes per character, and last a few curves across
 * them. Alphabet is the key set of Strokes, and Captchas picks its answers from it, so a shape
 * added there can turn up in answers. The static tables are only read, and calls share no surface.
 */
using SkiaSharp;
using Zelvendo.Server.WebHost.Pictures;

namespace Zelvendo.Server.Accounts.Captcha;

/// <summary>Writes a few characters with an unsteady pen. The strokes are defined here, so the server needs no font.</summary>
internal static class CaptchaPicture
{
    public const int Width = 200, Height = 70;

    private const float Margin = 12;
    private const int Specks = 70, Threads = 3;

    private static readonly SKColor Paper = new(0xFFF4EBD4);
    private static readonly SKColor[] Inks =
        [new(0xFF17707F), new(0xFF1B3F5C), new(0xFFA82A24), new(0xFF14683B), new(0xFF845408)];

    // Each fits 20 by 32 around the origin. Characters that are easily taken for one another are left out.
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "M-10 16 0-16 10 16M-6 6H6",
        ['C'] = "M9-11C3-20-10-17-10 0S3 20 9 11",
        ['E'] = "M8-16H-8V16H8M-8 0H5",
        ['F'] = "M9-16H-7V16M-7 0H5",
        ['H'] = "M-8-16V16M8-16V16M-8 0H8",
        ['K'] = "M-8-16V16M9-16-8 3M-2-3 9 16",
        ['L'] = "M-7-16V16H9",
        ['M'] = "M-10 16V-16L0 6 10-16V16",
        ['N'] = "M-8 16V-16L8 16V-16",
        ['P'] = "M-8 16V-16H0C12-16 12 2 0 2H-8",
        ['R'] = "M-8 16V-16H0C11-16 11 1 0 1H-8M0 1 9 16",
        ['T'] = "M-10-16H10M0-16V16",
        ['U'] = "M-9-16V6C-9 19 9 19 9 6V-16",
        ['X'] = "M-9-16 9 16M9-16-9 16",
        ['Y'] = "M-10-16 0 1 10-16M0 1V16",
        ['3'] = "M-8-12C0-21 15-9-1-1 16 1 7 24-9 12",
        ['4'] = "M4 16V-16L-10 7H10",
        ['6'] = "M6-15C-12-18-13 16 0 16S12-9-8 1",
        ['9'] = "M-6 15C12 18 13-16 0-16S-12 9 8-1",
    };

    /// <summary>The characters that can be drawn.</summary>
    public static string Alphabet { get; } = string.Concat(Strokes.Keys);

    /// <summary>A PNG file, different each time.</summary>
    public static byte[] Draw(string text)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var (canvas, brush) = (surface.Canvas, new Brush(surface.Canvas));
        canvas.Clear(Paper);
        for (var i = 0; i < Specks; i++)
            brush.Oval(Between(0, Width), Between(0, Height), Between(1, 3), Between(1, 3), AnyInk().WithAlpha(70));

        // For five characters a slot is (200 - 24) / 5 = 35.2 wide, so the first is centred near
        // 12 + 17.6 = 29.6. An empty text makes this infinite rather than throwing, and the loop
        // is then skipped.
        var pitch = (Width - (2 * Margin)) / text.Length;
        foreach (var (index, character) in text.Index())
        {
            // Each transform works inside the ones before it: the shape is scaled, slanted and
            // turned about its own origin, and only then moved to its slot.
            canvas.Translate(Margin + (pitch * (index + 0.5f)) + Between(-3, 3), (Height / 2f) + Between(-7, 7));
            canvas.RotateDegrees(Between(-18, 18));
            canvas.Skew(Between(-0.15f, 0.15f), 0);
            canvas.Scale(Between(0.95f, 1.2f), Between(0.95f, 1.25f));
            // A character outside Alphabet, a lower-case letter included, throws here.
            brush.Stroke(Strokes[character], AnyInk(), Between(3, 4));
            // Without this the next character, and the threads after the loop, would inherit this
            // one's position and tilt.
            canvas.ResetMatrix();
        }

        for (var i = 0; i < Threads; i++)
            brush.Stroke($"M0 {AnyHeight()}C60 {AnyHeight()} 140 {AnyHeight()} {Width} {AnyHeight()}", AnyInk(), 1.3f);

        using var image = surface.Snapshot();
        using var file = image.Encode();
        return file.ToArray();
    }

    private static float Between(float low, float high) => low + (Random.Shared.NextSingle() * (high - low));

    /// <summary>
    /// Whole numbers from 0 to 69, so the path text built from them has no decimal separator for a
    /// culture to change.
    /// </summary>
    private static int AnyHeight() => Random.Shared.Next(Height);

    private static SKColor AnyInk() => Inks[Random.Shared.Next(Inks.Length)];
}
