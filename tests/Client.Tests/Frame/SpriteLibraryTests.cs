/*
 * Tests the sprite library: that its pictures parse, that it holds the same names as the art
 * folder and paints them nearly alike, and that a bordered background stretches without widening
 * its frame. The fixture supplies the log that an unknown name is written to and the stage that
 * the stretched picture is drawn on.
 */
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Tests.Frame;

public class SpriteLibraryTests : FrameFixture
{
    [Fact]
    public void Every_picture_of_the_library_parses_and_an_unknown_name_is_logged()
    {
        // Preload forces the parsing, which getting the sprite alone need not do.
        Assert.All(LibraryManager.Names, name => SpriteHelper.ToSprite(name)!.Preload());
        Assert.Null(SpriteHelper.ToSprite("Cards/53"));
        Assert.Equal(["Asset : Cards/53 Not Found"], Logged);
    }

    /// <summary>
    /// The build records the drawings; what the game paints must be what the drawings paint. A recording keeps a ring as a
    /// plain outline, which the rasteriser smooths a shade otherwise at a pixel or two of its edge.
    /// </summary>
    [Fact]
    public void Every_drawing_of_the_art_folder_is_in_the_library_and_paints_alike_from_its_recording()
    {
        var folder = Path.Combine(Repository.Root, "src", "Client", "Resources", "Sprites");
        var drawings = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path)[..^".svg".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        // Names are paths below the folder, with forward slashes and no extension. Both lists are
        // sorted by ordinal, so a drawing missing on either side fails here.
        Assert.Equal(drawings, LibraryManager.Names.Order(StringComparer.Ordinal));

        Assert.All(LibraryManager.Names, name =>
        {
            var (drawn, recorded) =
                (Sprite.Decode(File.ReadAllBytes(Path.Combine(folder, $"{name}.svg")))!, SpriteHelper.ToSprite(name)!);
            Assert.Equal(drawn.Size, recorded.Size);
            using var expected = drawn.At(drawn.Size).Texture.Paint();
            // Painted at the drawing's size too, so that the two byte arrays match pixel for
            // pixel.
            using var actual = recorded.At(drawn.Size).Texture.Paint();
            var (painted, shown) = (expected.Bytes, actual.Bytes);
            var (pixels, most) = (0, 0);
            // Four bytes make a pixel, and its difference is the largest of its four channels:
            // gaps of 0, 3, 12 and 0 count as one pixel that differs by 12.
            for (var pixel = 0; pixel < painted.Length; pixel += 4)
            {
                var difference = 0;
                for (var channel = pixel; channel < pixel + 4; channel++)
                    difference = Math.Max(difference, Math.Abs(painted[channel] - shown[channel]));
                (pixels, most) = (pixels + (difference > 0 ? 1 : 0), Math.Max(most, difference));
            }

            // Passes up to 8 differing pixels, none by more than 32 of 255.
            Assert.True(pixels <= 8 && most <= 32, $"{name} paints otherwise: {pixels} pixels, by up to {most}");
        });
    }

    [Fact]
    public void A_background_with_a_border_keeps_its_frame_when_it_is_stretched()
    {
        // A white square with a black middle, since a rect without a fill is black: 12 + 24 + 12 =
        // 48, so the frame is 12 wide.
        var frame = LibraryManager.createSprite("Scoreboard-Borders", """
            <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48">
              <rect width="48" height="48" fill="#fff"/><rect x="12" y="12" width="24" height="24"/>
            </svg>
            """u8.ToArray());
        Stage.Root.Add(new Canvas()).Add(new Image(frame) { Fit = ImageFit.Stretch }.Fill());

        using var picture = Snapshot.Take(Stage);

        // Stretched evenly over 1280, the frame would be 12 × 1280 / 48 = 320 wide and white at x
        // = 100. Black there and white at 6 show that it kept its width.
        Assert.Equal((Color.White, Color.Black), (picture.ColorAt(new(6, 400)), picture.ColorAt(new(100, 400))));
    }
}
