using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Social.Chat;

/// <summary>One line of any chat. Everything in it may come from another user, and none of it can open a tag.</summary>
public readonly record struct ChatLine(string? Name, string? Text, string? NickColor = null, string? TextColor = null)
{
    /// <summary>The colour of notices about who comes and goes.</summary>
    public const string NoticeColor = "#666666";

    /// <summary>The colour of what the server itself says.</summary>
    public const string ServerColor = "#990000";

    /// <summary>Whether the name or the text is missing.</summary>
    public bool IsBlank => string.IsNullOrEmpty(Name) || string.IsNullOrEmpty(Text);

    /// <summary>What a user said in a room, in the colours that came with it.</summary>
    public static ChatLine From(PublicMessageEvent message) => new(
        UserHelper.ScreenName(message.Sender),
        message.Message,
        message.Data?.GetString(UserSettingsHelper.NICK_COLOR),
        message.Data?.GetString(UserSettingsHelper.COLOR));

    /// <summary>A line under the game's own name.</summary>
    public static ChatLine System(string text, string color = NoticeColor) => new(_("Sistem"), text, color, color);

    /// <summary>Escapes a text and colours it with what <see cref="HexToColorHelper"/> reads as a colour, made opaque.</summary>
    public static string Painted(string? text, string? color) =>
        HexToColorHelper.TryToColor(color, out var read)
            ? $"<color={read.ToHex()}>{RichText.Escape(text)}</color>"
            : RichText.Escape(text);

    public string ToRichText() => $"{Painted(Name, NickColor)}: {Painted(Text, TextColor)}";
}
