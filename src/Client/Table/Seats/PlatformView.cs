using Zelvendo.Client.Frame.Sprites;

namespace Zelvendo.Client.Table.Seats;

/// <summary>A small screen, in the colour of the platform that somebody's client reports.</summary>
public sealed class PlatformView : Image
{
    public required string IconAndroid { get; init; }

    public required string IconIOS { get; init; }

    /// <summary>The empty text shows nothing; an unknown platform changes nothing.</summary>
    public void SetPlatform(string platform) => Sprite = platform switch
    {
        "" => null,
        LoginKeys.Android => SpriteHelper.ToSprite(IconAndroid),
        LoginKeys.Ios => SpriteHelper.ToSprite(IconIOS),
        _ => Sprite,
    };
}
