using Zelvendo.Protocol;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Chat;

/// <summary>Makes what a client sent fit to be shown to others.</summary>
public static class ChatLines
{
    private static readonly string[] StyleKeys = [UserSettings.FontKey, UserSettings.ColorKey, UserSettings.NickColorKey];

    /// <summary>One trimmed line of at most the given length; empty when there is nothing to show.</summary>
    public static string Clean(string? text, int maxLength)
    {
        var line = string.Concat((text ?? "").Select(letter => char.IsControl(letter) ? ' ' : letter)).Trim();
        if (line.Length <= maxLength)
            return line;
        return line[..(char.IsHighSurrogate(line[maxLength - 1]) ? maxLength - 1 : maxLength)];
    }

    /// <summary>The font and colours of a line: a VIP's own as far as they are valid, anybody else's the default.</summary>
    public static KeyValueObject Style(User sender, KeyValueObject? wanted)
    {
        var settings = sender.IsVip && wanted is not null ? UserSettings.Default.With(wanted) : UserSettings.Default;
        var style = new KeyValueObject();
        foreach (var key in StyleKeys)
            style[key] = settings.Data[key];
        return style;
    }
}
