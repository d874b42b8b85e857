namespace Zelvendo.Client.Frame.Sprites;

/// <summary>An image that shows a named picture of the library.</summary>
public sealed class SpriteManager : Image
{
    public string AssetName
    {
        get;
        set => Sprite = SpriteHelper.ToSprite(field = value);
    } = "";
}
