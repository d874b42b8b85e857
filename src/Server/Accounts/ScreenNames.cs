using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts;

/// <summary>The form of a screen name: 3 to 20 letters, digits or "_", and never the mark of a robot.</summary>
public static class ScreenNames
{
    public const int MinLength = 3;
    public const int MaxLength = 20;

    /// <summary>What every robot is called, as on its seat. No person may take it: results tell the winners by name.</summary>
    public const string Robot = "Bot";

    private const string TurkishLetters = "çğıöşüÇĞİÖŞÜ";

    public static bool IsValid(string? name) =>
        name is { Length: >= MinLength and <= MaxLength }
        && name.All(letter => letter == '_' || IsLetterOrDigit(letter))
        && !name.Contains(User.RobotMark, StringComparison.Ordinal);

    public static bool IsReserved(string name) => Fold(name) == Fold(Robot);

    /// <summary>
    /// The form under which names are unique and found: I, ı, İ and i are one letter, and case is ignored for every other
    /// letter, the same on every machine whatever its language. The database knows it as fold_name.
    /// </summary>
    public static string Fold(string name) => string.Create(name.Length, name, static (folded, name) =>
    {
        for (var i = 0; i < name.Length; i++)
            folded[i] = name[i] is 'I' or 'ı' or 'İ' ? 'i' : char.ToLowerInvariant(name[i]);
    });

    /// <summary>The letters and digits of a person's name.</summary>
    internal static string From(string fullName, int maxLength) => string.Concat(fullName.Where(IsLetterOrDigit).Take(maxLength));

    // Other scripts have letters that look like these, with which one player could pass for another.
    private static bool IsLetterOrDigit(char letter) => char.IsAsciiLetterOrDigit(letter) || TurkishLetters.Contains(letter);
}
