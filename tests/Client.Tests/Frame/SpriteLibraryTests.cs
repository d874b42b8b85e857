using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Tests.Frame;

public class SpriteLibraryTests : FrameFixture
{
    [Fact]
    public void Every_picture_of_the_library_parses_and_an_unknown_name_is_logged()
    {
        Assert.All(LibraryManager.Names, name => SpriteHelper.ToSprite(name)!.Preload());
        Assert.Null(SpriteHelper.ToSprite("Cards/53"));
        Assert.Equal(["Asset : Cards/53 Not Found"], Logged);
    }

    [Fact]
    public void A_background_with_a_border_keeps_its_frame_when_it_is_stretched()
    {
        var frame = LibraryManager.createSprite("Scoreboard-Borders", """
            <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48">
              <rect width="48" height="48" fill="#fff"/><rect x="12" y="12" width="24" height="24"/>
            </svg>
            """u8.ToArray());
        Stage.Root.Add(new Canvas()).Add(new Image(frame) { Fit = ImageFit.Stretch }.Fill());

        using var picture = Snapshot.Take(Stage);

        Assert.Equal((Color.White, Color.Black), (picture.ColorAt(new(6, 400)), picture.ColorAt(new(100, 400))));
    }
}
