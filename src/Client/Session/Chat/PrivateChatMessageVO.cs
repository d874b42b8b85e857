using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Chat;

/// <summary>One private line. Its texts are as the sender wrote them: escape them before they enter rich text.</summary>
public sealed class PrivateChatMessageVO(User user, string message, KeyValueObject? data)
{
    /// <summary>The sender.</summary>
    public User User { get; } = user;

    public string Message { get; } = message;

    public KeyValueObject? Data { get; } = data;

    /// <summary>The sender's screen name.</summary>
    public string? Name { get; } = UserHelper.ScreenName(user);

    public string? Color { get; } = Style(data, UserSettingsHelper.COLOR);

    public string? NickColor { get; } = Style(data, UserSettingsHelper.NICK_COLOR);

    public string? FontType { get; } = Style(data, UserSettingsHelper.FONT);

    /// <summary>Why the server did not pass the player's own line on; none while nothing says that it failed.</summary>
    public string? Refusal { get; set; }

    private static string? Style(KeyValueObject? data, string key) => data is null ? "" : data.GetString(key);
}
