namespace Zelvendo.Server.Storage;

/// <summary>What a server that mends its own database found wrong with it at the start, and what it did.</summary>
/// <param name="Path">The database.</param>
/// <param name="Cause">What was wrong, in SQLite's or the system's words.</param>
public sealed record DatabaseTrouble(DatabaseTroubleKind Kind, string Path, string Cause)
{
    /// <summary>Where the damaged file was set aside; null when there was nothing in it to keep.</summary>
    public string? Aside { get; init; }

    /// <summary>When the last good copy that took its place was taken.</summary>
    public DateTimeOffset? CopyTime { get; init; }
}

public enum DatabaseTroubleKind
{
    /// <summary>The database was damaged, empty or missing, and its last good copy took its place.</summary>
    Restored,

    /// <summary>The database was damaged, empty or missing with no good copy left: a new one is begun only if allowed.</summary>
    Lost,

    /// <summary>The database cannot be written: it is served from memory, and nothing of this run is kept.</summary>
    ReadOnly,
}
