using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Leaderboard;

/// <summary>A view over one row of the leaderboard.</summary>
public sealed class LeaderboardItemHelper : ProfileRecordHelper
{
    public override string? Photo => Data?.GetString(ProfileKeys.RowPhoto);
}
