namespace Zelvendo.Server.Moderation.Bans;

/// <summary>A row of the bans table, with the screen names of the moderators in it.</summary>
internal sealed class Ban
{
    /// <summary>Null for the ban of an account.</summary>
    public string? Address { get; init; }

    public string Reason { get; init; } = "";

    /// <summary>The giver's privilege id at the time.</summary>
    public int Authority { get; init; }

    public string Giver { get; init; } = "";
    public DateTimeOffset GivenAt { get; init; }
    public DateTimeOffset EndsAt { get; init; }
    public string? Lifter { get; init; }
    public DateTimeOffset? LiftedAt { get; init; }
}
