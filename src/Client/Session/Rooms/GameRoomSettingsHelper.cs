namespace Zelvendo.Client.Session.Rooms;

/// <summary>
/// A view over a table's settings. The constants, which <see cref="TableOptionKeys"/> gives, are also the keys of the request
/// that creates a table.
/// </summary>
public sealed class GameRoomSettingsHelper(KeyValueObject? obj)
{
    public const string TYPE = TableOptionKeys.SeatCount;
    public const string TABLE_POINT = TableOptionKeys.Stake;
    public const string TIMER = TableOptionKeys.TurnSeconds;
    public const string GAME_WINNING_SCORE = TableOptionKeys.Target;
    public const string OPTIONAL_PARAMS = TableOptionKeys.Switches;
    public const string SPECTATOR_COUNT = TableOptionKeys.SpectatorLimit;
    public const string IS_SPECTATOR = TableOptionKeys.AllowsSpectators;
    public const string IS_CANAK = TableOptionKeys.HasPot;
    public const string GENERAL_CHAT = TableOptionKeys.HasChat;
    public const string SPECTATOR_CHAT = TableOptionKeys.HasSpectatorChat;
    public const string HAND_OPEN_TO_SPECTATOR = TableOptionKeys.IsHandOpen;
    public const string ONLY_WITH_INVITATION = TableOptionKeys.IsInvitationOnly;
    public const string ROBOT_ACTIVE = TableOptionKeys.HasRobots;
    public const string SHOW_START_WITH_ROBOT_BOTTON = TableOptionKeys.OffersRobots;
    public const string SPECTATING_OFFERED = TableOptionKeys.OffersSpectating;

    /// <summary>The <see cref="Type"/> of a table of two, each for themselves.</summary>
    public const int SingleType = 2;

    /// <summary>The <see cref="Type"/> of a table of four, who play in pairs.</summary>
    public const int PairsType = 4;

    public KeyValueObject? Object { get; } = obj;

    /// <summary>The number of seats. To tell pairs from single play, ask <see cref="IsPairs"/>.</summary>
    public int Type => Number(TYPE);

    public bool IsPairs => Type == PairsType;

    /// <summary>The stake.</summary>
    public int Points => Number(TABLE_POINT);

    /// <summary>The time for a turn, in seconds.</summary>
    public int Timer => Number(TIMER);

    /// <summary>The winning score.</summary>
    public int Score => Number(GAME_WINNING_SCORE);

    /// <summary>The most spectators that may enter.</summary>
    public int SpectatorCount => Number(SPECTATOR_COUNT);

    public bool HasCanak => Flag(IS_CANAK);

    public bool SpectatorsEnabled => Number(IS_SPECTATOR) == 1;

    /// <summary>Whether the server lets ordinary users watch.</summary>
    public bool SpectatingOffered => Flag(SPECTATING_OFFERED);

    public bool GeneralChat => Option(GENERAL_CHAT);

    public bool SpectatorChat => Option(SPECTATOR_CHAT);

    public bool HandOpenToSpectators => Option(HAND_OPEN_TO_SPECTATOR);

    public bool InvitationOnly => Option(ONLY_WITH_INVITATION);

    public bool BotsActive => Option(ROBOT_ACTIVE);

    public bool ShowStartWithRobotButton => Flag(SHOW_START_WITH_ROBOT_BOTTON);

    private int Number(string key) => Object?.GetInt(key) ?? 0;

    private bool Flag(string key) => Object?.GetBool(key) ?? false;

    private bool Option(string key) => Object?.GetObject(OPTIONAL_PARAMS)?.GetBool(key) ?? false;
}
