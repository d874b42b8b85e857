/*
 * Turns an account number and a gender flag into a fixed set of portrait choices. Looks.Of takes
 * the ground colour straight from the number and draws everything else from a Dice seeded with
 * that number. No look is stored: a portrait stays the same only because the same seed meets the
 * same tables in the same order. Adding, removing or reordering table entries or draws can
 * therefore change the faces of existing accounts.
 */
using SkiaSharp;

namespace Zelvendo.Server.WebHost.Pictures;

/// <summary>A hair cut as two SVG paths: what hangs behind the head, and what lies on it.</summary>
internal sealed record HairCut(string Front, string? Back = null);

/// <summary>How one account's portrait differs from the others. The same account always looks the same.</summary>
internal sealed record Looks(
    bool IsFemale, SKColor Ground, SKColor Skin, SKColor Hair, SKColor Clothes, HairCut Cut, string? Beard, bool HasGlasses)
{
    /// <summary>
    /// Glasses are worn when a roll of 0 to 4 gives 0, so by about one account in five.
    /// </summary>
    private const int OneInHasGlasses = 5;

    /// <summary>
    /// Colours are written as alpha, red, green, blue and become SKColor by conversion. The leading
    /// FF makes them opaque and has to be kept in new entries.
    /// </summary>
    private static readonly uint[] Grounds =
        [0xFF3F82C4, 0xFFB8567C, 0xFFDB8333, 0xFF2E9C86, 0xFF7A62BE, 0xFFCB5A4E, 0xFF6B9E45, 0xFF2F9DB5, 0xFF5E7F9C];

    private static readonly uint[] Skins = [0xFFFAD9B8, 0xFFF3C9A0, 0xFFEBB98C, 0xFFD9A070, 0xFFB97C50, 0xFF94603E];

    private static readonly uint[] Hairs = [0xFF1F1A1C, 0xFF38231A, 0xFF43241A, 0xFF6B3E22, 0xFF9A4424, 0xFFC9963F];

    private static readonly uint[] Cloths = [0xFF1E2E48, 0xFF0F5F6B, 0xFF7C1F2C, 0xFF24523A, 0xFF3D2F5E, 0xFF3B4450];

    private static readonly HairCut[] MaleCuts =
    [
        new("M-23-4C-32-22-26-38-14-40C-4-50 22-48 25-34Q31-22 23-4L20-20Q17-22 15-26Q-2-18-18-24Z"),
        new("M-23-5C-28-30-18-41 0-41C18-41 28-30 23-5L20-19Q19-27 12-27H-12Q-19-27-20-19Z"),
        new("M-23-4C-34-12-32-24-27-28C-30-38-20-44-14-42C-10-51 2-50 5-46C14-50 23-44 23-38C33-34 33-14 23-4L19-20"
            + "Q13-20 11-25Q5-21 0-25Q-6-21-11-25Q-14-20-19-20Z"),
        new("M-23-3C-31-28-20-44 2-43C22-44 31-26 23-3L20-17Q14-20 11-29Q-2-15-20-16Z"),
    ];

    private static readonly HairCut[] FemaleCuts =
    [
        new("M-24 0C-32-46 32-48 24 0Q20-18 7-27Q-4-14-20-12Z",
            "M0-45C-34-45-34-14-34 2C-34 14-44 24-34 42H34C44 24 34 14 34 2C34-14 34-45 0-45Z"),
        new("M-24 2C-31-48 31-48 24 2L20-17Q0-21-20-17Z", "M0-44C-32-44-35-14-34 6Q-34 24-20 24H20Q34 24 34 6C35-14 32-44 0-44Z"),
        new("M-23 0C-36-52 36-52 23 0Q20-20 0-28Q-20-20-23 0Z", "M-13-44A13 12 0 1 1 13-44A13 12 0 1 1-13-44Z"),
        new("M-24 2C-32-46 32-48 24 2Q21-14 16-18Q0-18-8-28Q-19-18-24 2Z",
            "M0-45C-12-50-26-44-28-34C-40-30-40-16-36-10C-44-2-42 10-36 14C-40 26-30 34-20 32H20C30 34 40 26 36 14"
            + "C42 10 44-2 36-10C40-16 40-30 28-34C26-44 12-50 0-45Z"),
    ];

    /// <summary>
    /// The repeated nulls are weights: three of five entries mean no beard, so about two men in
    /// five have one.
    /// </summary>
    private static readonly string?[] Beards =
    [
        null,
        null,
        null,
        "M0 8C-5 6-10 8-13 13Q-6 14 0 11.5Q6 14 13 13C10 8 5 6 0 8Z",
        "M-23-3Q-24 26 0 30Q24 26 23-3L20 0Q19 9 12 10Q6 7 0 9Q-6 7-12 10Q-19 9-20 0Z",
    ];

    public static Looks Of(int number, bool isFemale)
    {
        // Skin, hair and clothes use the first three rolls, the cut the fourth. Women skip the
        // beard roll, so their glasses come from the fifth roll and men's from the sixth.
        var dice = new Dice((ulong)number);

        // Accounts made one after another often meet at a table, so their grounds are certain to differ.
        return new Looks(
            isFemale,
            Grounds[number % Grounds.Length],
            dice.Pick(Skins),
            dice.Pick(Hairs),
            dice.Pick(Cloths),
            dice.Pick(isFemale ? FemaleCuts : MaleCuts),
            isFemale ? null : dice.Pick(Beards),
            dice.Roll(OneInHasGlasses) == 0);
    }

    /// <summary>SplitMix64, which unlike a seeded <see cref="Random"/> gives unrelated draws for neighbouring seeds.</summary>
    private sealed class Dice(ulong state)
    {
        public T Pick<T>(T[] choices) => choices[Roll(choices.Length)];

        /// <summary>
        /// Gives a number from 0 to sides - 1 and moves the state on, so the next call differs.
        /// Zero sides would divide by zero, so Pick needs a non-empty array.
        /// </summary>
        public int Roll(int sides)
        {
            // The additions and multiplications rely on wrapping around at 64 bits.
            var bits = state += 0x9E3779B97F4A7C15;
            bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
            // The remainder is taken while the value is still unsigned. Casting to int first could
            // give a negative index.
            return (int)((bits ^ (bits >> 31)) % (ulong)sides);
        }
    }
}
