namespace Zelvendo.Protocol;

/// <summary>
/// The names of the rooms that every client knows, the variables of the lobby and of a salon, and the keys of the messages
/// about rooms: "$GL", "$PNR", "$LRI", "$RDR", and the data of an invitation to a table. Server and client read them from
/// here alone.
/// </summary>
public static class RoomKeys
{
    /// <summary>The room that every user is in. It is neither a tier nor a salon.</summary>
    public const string Lobby = "lobby";

    /// <summary>The quick-play tier, for which the server chooses where to play.</summary>
    public const string QuickPlayTier = "seriSalon";

    /// <summary>The lobby's variable, and the key of "$KAU": whether the server is down for maintenance.</summary>
    public const string Maintenance = "isUpdate";

    /// <summary>A salon's variable, and the key of "$EGC": whether its chat is open to everybody.</summary>
    public const string ChatStatus = "chatStatus";

    /// <summary>"$GL": a tier's place in the list, from 0.</summary>
    public const string TierIndex = "indexNo";

    /// <summary>"$GL": the chips needed to enter the tier.</summary>
    public const string MinEntry = "min_entery";

    public const string Title = "title";

    /// <summary>"$GL": the lowest and the highest stake of the tier's tables, joined by "-".</summary>
    public const string BetRange = "bet_range";

    /// <summary>"$GL": how many users are in the tier's salon.</summary>
    public const string UserCount = "userCount";

    /// <summary>"$PNR": the tier that the server chose; "$LRI": the room that the user left.</summary>
    public const string RoomName = "rn";

    /// <summary>"$LRI": whether the room left was a table.</summary>
    public const string WasTable = "ig";

    /// <summary>An invitation's data, and the key of "$RDR": the room name of the table.</summary>
    public const string Table = "roomName";

    /// <summary>An invitation's data: true.</summary>
    public const string IsSuccess = "isSuccess";

    /// <summary>"$RDR": the zone of the table.</summary>
    public const string Zone = "zoneName";
}
