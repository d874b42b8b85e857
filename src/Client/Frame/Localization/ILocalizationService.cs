namespace Zelvendo.Client.Frame.Localization;

/// <summary>
/// Translates the Turkish texts of the code, which are also the catalogues' ids. Arguments fill {0}, {1} and so on.
/// A lookup never fails: at worst it returns its id.
/// </summary>
public interface ILocalizationService
{
    /// <summary>The language of the loaded catalogue; <see cref="SystemLanguage.Unknown"/> without one.</summary>
    SystemLanguage GetCurrentLanguage();

    /// <summary>Loads a language's catalogue. False when it is loaded already, missing or unreadable.</summary>
    bool ChangeLanguage(SystemLanguage language);

    string _(string text, params object?[] args);

    /// <summary>The singular or plural form for the count <paramref name="n"/>, which is not itself an argument.</summary>
    string _n(string text, string pluralText, long n, params object?[] args);

    /// <summary>For an id that is translated differently in different places.</summary>
    string _p(string context, string text, params object?[] args);

    string _pn(string context, string text, string pluralText, long n, params object?[] args);
}

public sealed class LanguageChangedSignal : Signal<SystemLanguage>;
