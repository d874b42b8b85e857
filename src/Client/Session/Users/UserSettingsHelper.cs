namespace Zelvendo.Client.Session.Users;

/// <summary>
/// A view over a user's "settings" object, which it edits in place. Without an object every switch reads 1 (on), every text
/// reads null, and writes are lost.
/// </summary>
public sealed class UserSettingsHelper(KeyValueObject? data)
{
    public const string INVITATION = UserSettingKeys.Invitation;
    public const string PRIVATE_CHAT = UserSettingKeys.PrivateChat;
    public const string TABLE_CHAT = UserSettingKeys.TableChat;
    public const string SOUND = UserSettingKeys.Sound;
    public const string CHAT_BALLOONS = UserSettingKeys.ChatBalloons;
    public const string VISIBLE = UserSettingKeys.Visible;
    public const string FONT = UserSettingKeys.Font;
    public const string NICK_COLOR = UserSettingKeys.NickColor;
    public const string COLOR = UserSettingKeys.Color;

    public UserSettingsHelper(User user) : this(UserHelper.Settings(user))
    {
    }

    public KeyValueObject? Data { get; set; } = data;

    /// <summary>1 when the user may be invited to tables.</summary>
    public int Invitation { get => Switch(INVITATION); set => Put(INVITATION, value); }

    /// <summary>1 when the user accepts private messages and vibrations.</summary>
    public int PrivateChat { get => Switch(PRIVATE_CHAT); set => Put(PRIVATE_CHAT, value); }

    public int TableChat { get => Switch(TABLE_CHAT); set => Put(TABLE_CHAT, value); }

    public int Sound { get => Switch(SOUND); set => Put(SOUND, value); }

    public int ChatBaloons { get => Switch(CHAT_BALLOONS); set => Put(CHAT_BALLOONS, value); }

    /// <summary>1 when the user is shown in user lists.</summary>
    public int Visible { get => Switch(VISIBLE); set => Put(VISIBLE, value); }

    public string? Font { get => Data?.GetString(FONT); set => Put(FONT, value); }

    /// <summary>The colour of the name in chat lines: "#" and six hex digits.</summary>
    public string? NickColor { get => Data?.GetString(NICK_COLOR); set => Put(NICK_COLOR, value); }

    /// <summary>The colour of the text in chat lines: "#" and six hex digits.</summary>
    public string? Color { get => Data?.GetString(COLOR); set => Put(COLOR, value); }

    /// <summary>Forgets the settings object.</summary>
    public void Dispose() => Data = null;

    private int Switch(string key) => Data?.GetInt(key) ?? 1;

    private void Put(string key, KeyValue value) => Data?[key] = value;
}
