using System.Globalization;
using Zelvendo.Protocol;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts;

/// <summary>A row of the accounts table, as it was when read.</summary>
public sealed class Account
{
    public const string Male = AccountKeys.Male;
    public const string Female = AccountKeys.Female;

    /// <summary>The gift id that stands for none.</summary>
    public const int NoGift = GiftKeys.None;

    public int Id { get; init; }

    /// <summary>The server name.</summary>
    public string Name => Id.ToString(CultureInfo.InvariantCulture);

    public string ScreenName { get; init; } = "";

    public string Gender { get; init; } = Male;

    /// <summary>The picture's file name, the "userPhoto" of messages. The web host draws the face to match.</summary>
    public string Photo => PhotoFor(Gender);

    public string? DeviceKeyHash { get; init; }

    public string? PasswordHash { get; init; }

    public string? SocialId { get; init; }

    public bool IsGuest => PasswordHash is null && SocialId is null;

    public string? Email { get; init; }

    /// <summary>False until a portal account's activation link has been followed.</summary>
    public bool IsActive { get; init; }

    public int Privilege { get; init; }

    public MuteType Silence { get; init; }

    /// <summary>The stored form of the <see cref="UserSettings"/>.</summary>
    public string Settings { get; init; } = "";

    public int Chips { get; init; }

    public int Gems { get; init; }

    public int GiftPoints { get; init; }

    public int PermanentGift { get; init; } = NoGift;

    public int TemporaryGift { get; init; } = NoGift;

    public DateTimeOffset? VipUntil { get; init; }

    public int PlayedGames { get; init; }

    public int WonGames { get; init; }

    public long LevelPoints { get; init; }

    public int PotsBroken { get; init; }

    public int HighestPot { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset? LastLoginAt { get; init; }

    public string? LastAddress { get; init; }

    public static string PhotoFor(string gender) => gender == Female ? "female" : "male";

    /// <summary>Reads a server name. A robot's, and any other text, is none.</summary>
    public static bool TryParseId(string? name, out int id) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out id);

    public bool IsVipAt(DateTimeOffset now) => VipUntil > now;

    /// <summary>The user variables that follow the account.</summary>
    public KeyValueObject ToVariables(DateTimeOffset now) => new()
    {
        [Variable.ScreenName] = ScreenName,
        [Variable.Gender] = Gender,
        [Variable.Photo] = Photo,
        [Variable.PlayedGames] = PlayedGames,
        [Variable.Chips] = Chips,
        [Variable.Gems] = Gems,
        [Variable.GiftPoints] = GiftPoints,
        [Variable.IsVip] = IsVipAt(now),
        [Variable.Silence] = (int)Silence,
        [Variable.Details] = new KeyValueObject
        {
            [GiftKeys.OnSeat] = new KeyValueObject { [GiftKeys.Lasting] = PermanentGift, [GiftKeys.Temporary] = TemporaryGift },
        },
        [Variable.Settings] = UserSettings.Parse(Settings).Data,
    };
}
