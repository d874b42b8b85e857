namespace Zelvendo.Client.Frame.Localization;

/// <summary>Lets any template, mediator or command write <c>_("Tamam")</c>. The language is one for the whole process.</summary>
public static class Texts
{
    /// <summary>Set by the start-up command. Without it the Turkish texts are shown as written.</summary>
    internal static ILocalizationService? Source { get; set; }

    public static string _(string text, params object?[] args) =>
        Source?._(text, args) ?? (args.Length > 0 ? string.Format(text, args) : text);

    /// <inheritdoc cref="ILocalizationService._n"/>
    public static string _n(string text, string pluralText, long n, params object?[] args) =>
        Source?._n(text, pluralText, n, args) ?? string.Format(n == 1 ? text : pluralText, args);
}
