using System.Globalization;

namespace Zelvendo.Server.Core;

public enum Language { Turkish, English }

/// <summary>Something said to a user, in both languages. Each feature keeps its own in a static class.</summary>
public sealed record Text(string Turkish, string English)
{
    private static readonly NumberFormatInfo Numbers = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    /// <summary>
    /// Fills the placeholders; <c>{0:N0}</c> groups digits with dots, as the client does. A value may be a text itself.
    /// </summary>
    public Text With(params object?[] values) => new(Fill(Language.Turkish, values), Fill(Language.English, values));

    /// <summary>A moment as users are told it, in either language.</summary>
    public static string Date(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("dd.MM.yyyy HH:mm 'UTC'", CultureInfo.InvariantCulture);

    public string In(Language language) => language == Language.Turkish ? Turkish : English;

    private string Fill(Language language, object?[] values) =>
        string.Format(Numbers, In(language), [.. values.Select(value => value is Text text ? text.In(language) : value)]);
}
