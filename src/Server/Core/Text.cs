using System.Globalization;

namespace Zelvendo.Server.Core;

public enum Language { Turkish, English }

/// <summary>Something said to a user, in both languages. Each feature keeps its own in a static class.</summary>
public sealed record Text(string Turkish, string English)
{
    private static readonly NumberFormatInfo Numbers = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    /// <summary>Fills the placeholders; <c>{0:N0}</c> groups digits with dots, as the client does.</summary>
    public Text With(params object?[] values) =>
        new(string.Format(Numbers, Turkish, values), string.Format(Numbers, English, values));

    public string In(Language language) => language == Language.Turkish ? Turkish : English;
}
