using System.Globalization;
using Zelvendo.Client.Frame.Helpers;

namespace Zelvendo.Client.Session.Rooms;

/// <summary>A lobby tier: a room group of the server, which holds a salon of the same name and that salon's tables.</summary>
public sealed class RoomVO : IComparable<RoomVO>
{
    /// <summary>The quick-play tier, for which the server chooses where to play.</summary>
    public const string NAME_SERI_SALON = RoomKeys.QuickPlayTier;

    /// <summary>The room that every user is in. It is neither a tier nor a salon.</summary>
    public const string NAME_LOBBY = RoomKeys.Lobby;

    public const string TITLE = RoomKeys.Title;
    public const string MIN_ENTRY = RoomKeys.MinEntry;
    public const string BET_RANGE = RoomKeys.BetRange;
    public const string USER_COUNT = RoomKeys.UserCount;
    public const string INDEX_NO = RoomKeys.TierIndex;

    public string Name { get; set; } = "";

    public int Index { get; set; }

    /// <summary>The chips needed to enter.</summary>
    public int MinEntry { get; set; }

    public string Title { get; set; } = "";

    /// <summary>The lowest and highest stake, joined by "-". <see cref="TryGetStakes"/> reads them.</summary>
    public string BetRange { get; set; } = "";

    public int UserCount { get; set; }

    /// <summary>The stakes as players read them; <see cref="BetRange"/> as it came when it is not two whole numbers.</summary>
    public string Stakes => TryGetStakes(out var lowest, out var highest)
        ? CasualNumberHelper.ToCasualRange(lowest, highest)
        : BetRange;

    /// <summary>False when <see cref="BetRange"/> is not two whole numbers.</summary>
    public bool TryGetStakes(out int lowest, out int highest)
    {
        lowest = highest = 0;
        return BetRange.Split('-') is [var low, var high]
            && int.TryParse(low, CultureInfo.InvariantCulture, out lowest)
            && int.TryParse(high, CultureInfo.InvariantCulture, out highest);
    }

    /// <summary>The quick-play tier comes first, then the others with the busiest ahead.</summary>
    public int CompareTo(RoomVO? other) => (Name, other?.Name) switch
    {
        (_, null) => 1,
        (NAME_SERI_SALON, NAME_SERI_SALON) => 0,
        (NAME_SERI_SALON, _) => -1,
        (_, NAME_SERI_SALON) => 1,
        _ => other!.UserCount.CompareTo(UserCount),
    };

    public override string ToString() => $"{{Name:{Name}, Index:{Index}, UserCount:{UserCount}, Title:{Title}}}";

    internal static RoomVO Parse(string name, KeyValueObject record) => new()
    {
        Name = name,
        Index = record.GetInt(INDEX_NO),
        MinEntry = record.GetInt(MIN_ENTRY),
        Title = record.GetString(TITLE, ""),
        BetRange = record.GetString(BET_RANGE, ""),
        UserCount = record.GetInt(USER_COUNT),
    };

    internal void UpdateFrom(RoomVO fresh)
    {
        (Index, MinEntry, UserCount) = (fresh.Index, fresh.MinEntry, fresh.UserCount);
        (Title, BetRange) = (fresh.Title, fresh.BetRange);
    }
}
