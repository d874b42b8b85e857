namespace Zelvendo.Client.Frame.Sprites;

/// <summary>An image that shows a named picture of the library.</summary>
public sealed class SpriteManager : Image
{
    public string AssetName
    {
        get;
        set
        {
            field = value;
            Load();
        }
    } = "";

    /// <summary>Shows the named picture. Setting <see cref="AssetName"/> does this by itself.</summary>
    public void Load() => Sprite = SpriteHelper.ToSprite(AssetName);
}
