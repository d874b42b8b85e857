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

    static Sprite? loadSprite(string name)
    {
        using var resource = typeof(LibraryManager).Assembly.GetManifestResourceStream(Folder + name);
        var bytes = new byte[resource?.Length ?? 0];
        resource?.ReadExactly(bytes);
        if (Sprite.Decode(bytes) is not { } sprite)
        {
            Log.Error($"Asset : {name} Not Found");
            return null;
        }

        sprite.Name = name;
        return sprites.GetOrAdd(name, sprite);
    }
}

public static class SpriteHelper
{
    public static Sprite? ToSprite(string? name) => LibraryManager.getSprite(name);
}
