using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.Sprites;

/// <summary>The pictures of the gifts, by the id that the server gives them.</summary>
public static class Images
{
    static readonly string[] GiftFiles =
    [
        "unknown", "none", "tea", "turkish-coffee", "ayran", "lemonade", "orange-juice", "cola", "water", "salep",
        "turnip-juice", "hot-chocolate", "milkshake", "soda", "beer", "raki", "wine", "whisky", "cocktail", "champagne",
        "simit", "baklava", "turkish-delight", "doner", "pizza", "hamburger", "watermelon", "ice-cream", "cake", "popcorn",
        "evil-eye", "prayer-beads", "dice", "darbuka", "baglama", "balloons", "football", "rubber-duck", "tomato", "slipper",
        "bomb", "tissues", "alarm-clock", "snail", "turtle", "donkey", "chick", "horseshoe", "clover", "disguise",
        "crystal-ball", "fireworks", "rose", "tulip", "daisy", "bouquet", "heart", "cupid-arrow", "broken-heart", "kiss",
        "love-letter", "teddy-bear", "chocolates", "perfume", "lipstick", "candle", "love-potion", "love-birds", "ring",
        "love-lock", "crown", "trophy", "gold-bars", "necklace", "gold-watch", "sports-car", "yacht", "private-jet", "mansion",
        "hot-air-balloon", "van-cat", "magic-lamp",
    ];

    /// <summary>The sprite names. Id 0 stands for an unknown gift and id 1 for none.</summary>
    public static IReadOnlyList<string> Gift { get; } = [.. GiftFiles.Select(file => $"Gifts/{file}")];

    /// <summary>An id outside the list gives the unknown gift.</summary>
    public static Sprite? getGift(int id) => SpriteHelper.ToSprite(Gift.ElementAtOrDefault(id) ?? Gift[0]);
}
