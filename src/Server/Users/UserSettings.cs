/*
 * Wraps a user's preferences and decides what may enter them. With is the gate: stored text passes
 * through it on top of Default, and so do the changes a client sends, and whatever is unknown or
 * invalid is dropped without an error. ToStored writes the JSON that Parse reads back.
 */
using System.Text.Json.Nodes;
using Zelvendo.Protocol;

namespace Zelvendo.Server.Users;

/// <summary>A user's own preferences: the "settings" variable. Switches are the ints 0 and 1.</summary>
public readonly record struct UserSettings(KeyValueObject Data)
{
    public const string FontKey = UserSettingKeys.Font;
    public const string NickColorKey = UserSettingKeys.NickColor;
    public const string ColorKey = UserSettingKeys.Color;
    public const string VisibleKey = UserSettingKeys.Visible;

    private const string InvitationKey = UserSettingKeys.Invitation;
    private const string PrivateChatKey = UserSettingKeys.PrivateChat;
    private const string TableChatKey = UserSettingKeys.TableChat;
    private const int MaxFontLength = 40;

    /// <summary>
    /// A new object at each read. Its keys are also the list of known settings: With takes only
    /// keys that are present already, so a setting missing here would be lost in Parse.
    /// </summary>
    public static UserSettings Default => new(new KeyValueObject
    {
        [InvitationKey] = 1,
        [PrivateChatKey] = 1,
        [TableChatKey] = 1,
        [UserSettingKeys.Sound] = 1,
        [UserSettingKeys.ChatBalloons] = 1,
        [VisibleKey] = 1,
        [FontKey] = "Myriad Web Pro",
        [NickColorKey] = "#000000",
        [ColorKey] = "#000000",
    });

    public bool AcceptsInvitations => Data.GetInt(InvitationKey) == 1;

    public bool AcceptsPrivateChat => Data.GetInt(PrivateChatKey) == 1;

    public bool ShowsTableChat => Data.GetInt(TableChatKey) == 1;

    public bool IsVisible => Data.GetInt(VisibleKey) == 1;

    /// <summary>Reads the stored form; what it lacks keeps its default.</summary>
    public static UserSettings Parse(string stored)
    {
        // Empty text is not JSON, and the parser would throw on it.
        if (stored.Length == 0)
            return Default;

        var values = new KeyValueObject();
        // A number that fits an int stays one, and anything else is read as a string. A null, true
        // or 1.5 in the stored text therefore throws.
        foreach (var (key, node) in JsonNode.Parse(stored)!.AsObject())
            values[key] = node!.AsValue().TryGetValue(out int number) ? number : (KeyValue)node.GetValue<string>();
        return Default.With(values);
    }

    /// <summary>A copy with those of the changes that are known settings with valid values.</summary>
    public UserSettings With(KeyValueObject changes)
    {
        // The clone keeps the receiver as it was, so a caller can compare before and after.
        var changed = Data.Clone();
        foreach (var (key, value) in changes)
        {
            // The colour "#12345" has five digits, not six, so the old colour stays.
            if (changed.ContainsKey(key) && IsValid(key, value))
                changed[key] = value;
        }
        return new UserSettings(changed);
    }

    public string ToStored()
    {
        var stored = new JsonObject();
        // Text stays text and the rest is written as an int, the two kinds that Parse can read.
        foreach (var (key, value) in Data)
            stored[key] = value.AsString() is { } text ? JsonValue.Create(text) : JsonValue.Create(value.AsInt());
        return stored.ToJsonString();
    }

    // Fonts and colours end up inside other players' rich text, so nothing else may pass for one.
    private static bool IsValid(string key, KeyValue value) => key switch
    {
        FontKey => value.AsString() is { Length: > 0 and <= MaxFontLength } font
            && font.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-'),
        NickColorKey or ColorKey => value.AsString() is ['#', .. { Length: 6 } digits] && digits.All(char.IsAsciiHexDigit),
        _ => value == 0 || value == 1,
    };
}
