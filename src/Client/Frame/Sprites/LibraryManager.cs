using System.Collections.Concurrent;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Frame.Sprites;

/// <summary>The pictures under Resources/Sprites, by path without extension ("Cards/12"). Each is read once.</summary>
public static class LibraryManager
{
    const string Folder = "Sprites/";

    static readonly ConcurrentDictionary<string, Sprite> sprites = new();

    /// <summary>The pictures that a text can hold, by the name that its sprite tag gives.</summary>
    static readonly Dictionary<string, string> inline = new()
    {
        ["diamond"] = "Common/gem",
        ["vq"] = "Common/chip",
        ["vallet"] = "Shop/wallet",
    };

    public static IEnumerable<string> Names => typeof(LibraryManager).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
        .Select(name => name[Folder.Length..]);

    public static void loadAssets()
    {
        Log.Info("LibraryManager : LoadAssets()");
        RichText.InlineSprites = name => getSprite(inline.GetValueOrDefault(name));
    }

    /// <summary>The sprite of that name; none for an empty name, and none with an error in the log for an unknown one.</summary>
    public static Sprite? getSprite(string? name) =>
        string.IsNullOrEmpty(name) ? null : sprites.GetValueOrDefault(name) ?? loadSprite(name);

    /// <summary>Reads the resource of that name. <see cref="getSprite"/> looks in the cache first.</summary>
    public static Sprite? loadSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        using var resource = typeof(LibraryManager).Assembly.GetManifestResourceStream(Folder + name);
        var bytes = new byte[resource?.Length ?? 0];
        resource?.ReadExactly(bytes);
        return createSprite(name, bytes);
    }

    /// <summary>Makes a sprite of an SVG, PNG or JPEG file. A name that the library has already keeps its sprite.</summary>
    public static Sprite? createSprite(string name, byte[] resource)
    {
        if (createSprite(resource) is not { } sprite)
        {
            Log.Error($"Asset : {name} Not Found");
            return null;
        }

        (sprite.Name, sprite.Border) = (name, getBorder(name));
        return sprites.GetOrAdd(name, sprite);
    }

    /// <summary>A sprite without a name, which has no border and is not kept.</summary>
    public static Sprite? createSprite(byte[] resource) => Sprite.Decode(resource);

    /// <summary>
    /// The frame that keeps its size when a background of that name is stretched. The theme draws its panels as boxes, so this
    /// applies only where a picture takes a panel's place.
    /// </summary>
    public static Insets getBorder(string name) => name switch
    {
        "Room-Chat-InputBackground" => new(Left: 25, Top: 20, Right: 160, Bottom: 20),
        "HowTo-Background" => 35,
        "Scoreboard-Background" => new(Left: 60, Top: 60, Right: 60, Bottom: 145),
        "Scoreboard-Borders" or "Profile-Admin-SelectionBackground" => 12,
        "InviteRequest-Border" or "Admin-InputBackground" => 15,
        "InviteRequest-Background" => new(Left: 65, Top: 125, Right: 65, Bottom: 55),
        "GameStarting-Background" => new(Left: 55, Top: 120, Right: 55, Bottom: 55),
        "Admin-PanelBackground" => 20,
        "Admin-TextAreaBackground" => 22,
        "Admin-BrownBackground" => new(horizontal: 360, vertical: 30),
        "CreateGame-Background" => new(Left: 90, Top: 90, Right: 90, Bottom: 280),
        "GameSettings-Background" => new(Left: 55, Top: 120, Right: 55, Bottom: 160),
        _ => new Insets(),
    };
}

public static class SpriteHelper
{
    public static Sprite? ToSprite(string? name) => LibraryManager.getSprite(name);
}
