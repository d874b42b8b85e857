using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;

namespace Zelvendo.Server.Social;

internal static class ShortProfiles
{
    /// <summary>What a row of a list shows. Friend records and leaderboard rows name the picture differently.</summary>
    public static KeyValueObject ToShortProfile(this Account account, string photoKey) => new()
    {
        [ProfileKeys.Id] = account.Name,
        [UserVariables.ScreenName] = account.ScreenName,
        [ProfileKeys.Gender] = account.Gender,
        [photoKey] = account.Photo,
        [UserVariables.Chips] = account.Chips,
    };
}
