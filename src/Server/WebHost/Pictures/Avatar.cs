/*
 * Paints a portrait from vector shapes and encodes it. Draw sets up a canvas of 128 by 128 units
 * with the origin in the middle, paints the ground and the star, and then calls the method for a
 * robot, a woman or a man; the latter two share DrawFace. Later shapes cover earlier ones, so the
 * order of calls is part of the picture. Parts inside Mirrored are given for one half only.
 */
using SkiaSharp;

namespace Zelvendo.Server.WebHost.Pictures;

/// <summary>Draws a square portrait that keeps its face inside the circle which the client cuts from it.</summary>
internal sealed class Avatar(Brush brush, Looks looks)
{
    private const float Units = 128;
    private const int JpegQuality = 92;
    /// <summary>
    /// Eight points around (0, -2), reaching 58 units each way, so it fits into the 64 on either
    /// side of the middle.
    /// </summary>
    private const string Star = "M0-60 17-43H41V-19L58-2 41 15V39H17L0 56-17 39H-41V15L-58-2-41-19V-43H-17Z";

    private static readonly SKColor Paper = 0xFFFBF3E2;
    private static readonly SKColor Gold = 0xFFF2B843;
    private static readonly SKColor Ink = 0xFF2A1710;
    private static readonly SKColor Steel = 0xFFDCE6EE;
    private static readonly SKColor DarkSteel = 0xFF4B6076;

    private SKColor Shade => Brush.Mix(looks.Skin, 0xFF7A3B1C, 0.22f);

    /// <summary>The picture as JPEG.</summary>
    public static byte[] Draw(Looks looks, bool isRobot, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.Scale(size / Units);
        // Coming after Scale, this shift counts in units. At size 256 the scale is 2, so the point
        // (10, -5) lands on pixel (148, 118).
        surface.Canvas.Translate(Units / 2, Units / 2);
        var brush = new Brush(surface.Canvas);
        brush.Glow(looks.Ground, Units * 0.75f);
        brush.Fill(Star, SKColors.White.WithAlpha(24));

        var avatar = new Avatar(brush, looks);
        // Tested first, so IsFemale has no effect on a robot.
        if (isRobot)
            avatar.DrawRobot();
        else if (looks.IsFemale)
            avatar.DrawWoman();
        else
            avatar.DrawMan();

        // The pixmap looks into the surface's own memory, so the surface must outlive the
        // encoding. The using declarations ensure it, as they dispose in reverse order.
        using var pixels = surface.PeekPixels();
        // The 444 setting keeps colour at full resolution, which thin coloured lines need. JPEG
        // has no alpha, so it is ignored.
        using var jpeg = pixels.Encode(new SKJpegEncoderOptions(
            JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        return jpeg!.ToArray();
    }

    private void DrawMan()
    {
        brush.Fill("M-50 64Q-50 38-14 30H14Q50 38 50 64Z", looks.Clothes);
        brush.Fill("M-14 29L0 64L14 29Z", Paper);
        brush.Fill("M-10 12V30Q0 44 10 30V12Z", Shade);
        brush.Mirrored(() =>
        {
            brush.Fill("M11 26L0 38L8 45L16 31Z", SKColors.White);
            brush.Fill("M16 30L3 64H9L24 44L20 41L24 33Z", Brush.Mix(looks.Clothes, SKColors.White, 0.14f));
            brush.Oval(24, -2, 4.5f, 7, Shade);
        });
        // Goes over the ears and neck. An ear spans 19.5 to 28.5 across and the face ends at 23,
        // so the outer 5.5 units show.
        brush.Fill("M-17-30H17L23-17V0Q22 22 0 26Q-22 22-23 0V-17Z", looks.Skin);
        // The beard comes before the mouth, which would otherwise vanish under it.
        brush.Fill(looks.Beard, looks.Hair);
        brush.Fill(looks.Cut.Front, looks.Hair);
        brush.Fill("M-8 13.5Q0 15.5 8 13.5Q5 19.5 0 19.5T-8 13.5Z", SKColors.White);
        brush.Stroke("M-8 13.5Q0 15.5 8 13.5Q5 19.5 0 19.5T-8 13.5Z", 0xFFA9583F, 1.2f);
        DrawFace(browWidth: 2.6f);
    }

    private void DrawWoman()
    {
        // The back of the hair is painted first to lie behind shoulders and face; the front
        // follows after the face.
        brush.Fill(looks.Cut.Back, looks.Hair);
        brush.Fill("M-46 64Q-46 40-14 33H14Q46 40 46 64Z", looks.Clothes);
        brush.Fill("M-8 14Q-7 31-18 34Q0 60 18 34Q7 31 8 14Z", Shade);
        brush.Stroke("M-18 35Q0 60 18 35", Gold, 2.2f);
        brush.Mirrored(() => brush.Oval(22, 1, 3.5f, 6, Shade));
        brush.Fill("M-22-10Q-20-30 0-30Q20-30 22-10V-2Q20 19 0 25Q-20 19-22-2Z", looks.Skin);
        brush.Fill(looks.Cut.Front, looks.Hair);
        brush.Fill("M-7 12Q0 13 7 12Q4 17.5 0 17.5T-7 12Z", SKColors.White);
        brush.Stroke("M-7 12Q0 13 7 12Q4 17.5 0 17.5T-7 12Z", 0xFFC43A48, 2);
        brush.Mirrored(() =>
        {
            // The colour's first byte is its alpha: 0x55 is 85 of 255, so a third of this tint
            // covers the skin.
            brush.Oval(14, 6, 4.5f, 3, 0x55EE7563);
            brush.Oval(23, 9, 2.6f, 2.6f, Gold);
        });
        DrawFace(browWidth: 1.5f);
        // Follows DrawFace, whose white eye ovals would otherwise cover part of this line.
        brush.Mirrored(() => brush.Stroke("M5.5-6Q10-10 15.5-6.5", Ink, 1.4f));
    }

    /// <summary>
    /// Called after the hair, so that eyes and brows stay visible over a fringe. The width is in
    /// canvas units.
    /// </summary>
    private void DrawFace(float browWidth)
    {
        brush.Stroke("M-2.5 4Q0 6 2.5 4", Brush.Mix(looks.Skin, Ink, 0.3f), 1.6f);
        brush.Mirrored(() =>
        {
            brush.Oval(10, -5, 4.4f, 3.2f, SKColors.White);
            brush.Oval(9.7f, -5, 2.7f, 2.7f, Ink);
            brush.Oval(10.5f, -6, 0.8f, 0.8f, SKColors.White);
            brush.Stroke("M5.5-12.5Q11-15 15.5-12", Brush.Mix(looks.Hair, Ink, 0.4f), browWidth);
            // One half of the glasses: the bridge starts at 0, the lens spans 3 to 18 and the arm
            // ends at 22. The mirrored half meets it at 0.
            if (looks.HasGlasses)
                brush.Stroke("M0-6.5L3-6M22-7L18-6M3-4.5A7.5 6.5 0 1 1 18-4.5A7.5 6.5 0 1 1 3-4.5Z", 0xFF22303F, 1.5f);
        });
    }

    private void DrawRobot()
    {
        var light = Brush.Mix(looks.Ground, SKColors.White, 0.6f);
        brush.Fill("M-42 64Q-42 34-14 33H14Q42 34 42 64Z", Brush.Mix(Steel, DarkSteel, 0.2f));
        brush.Box(0, 28, 9, 6, 2, DarkSteel);
        brush.Stroke("M0-32V-44", DarkSteel, 3);
        brush.Oval(0, -47, 5, 5, Gold);
        brush.Mirrored(() => brush.Box(35, -2, 5, 11, 5, Gold));
        brush.Box(0, -4, 33, 29, 20, Steel);
        brush.Box(0, -3, 26, 19, 14, 0xFF12263A);
        brush.Stroke("M-18-28H-6", SKColors.White, 2.5f);
        brush.Stroke("M-7 6Q0 12 7 6", light, 2.6f);
        brush.Mirrored(() =>
        {
            // A robot wears no glasses; the flag makes its eyes as high as wide, 4.5 each, instead
            // of 7 high.
            brush.Box(11.5f, -6, 4.5f, looks.HasGlasses ? 4.5f : 7, 4.5f, light);
            brush.Fill("M0 42L14 35V49Z", looks.Clothes);
        });
        // Comes last to cover the point where the two mirrored triangles meet, at (0, 42).
        brush.Oval(0, 42, 3.5f, 3.5f, Gold);
    }
}
