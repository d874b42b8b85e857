/*
 * Answers two requests about accounts: the profile of a named player, and the user's own VIP
 * status. For a profile, the name is looked up among the accounts first, then among the users at
 * the reader's table, and ends in an error reply if both fail. Describe builds the same set of
 * fields for an account and a robot, and some of them depend on who is reading. VipStatusHandler
 * works alone and shares only the keys and the account store.
 */
using System.Globalization;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Social.Blocks;
using Zelvendo.Server.Social.Friends;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.ProfileKeys;

namespace Zelvendo.Server.Social.Profiles;

/// <summary>
/// "$GUI": the profile of an account, usually as a visit, or of a robot at the user's table. Any other name is answered too,
/// with the name and an error, so that no client waits for it.
/// </summary>
internal sealed class ProfileHandler(
    AccountStore accounts,
    Friendships friendships,
    BlockList blocks,
    ProfileVisits visits,
    SocialSettings settings,
    GameLoop loop) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.GetUserInfo;

    public void Handle(UserRequest request)
    {
        var (reader, name) = (request.User, request.Data.GetString(Keys.Account, ""));
        if (accounts.Find(name) is { } account)
        {
            // Looking at one's own profile is no visit, and the client can ask for a profile
            // without leaving a trace by setting NoVisit.
            if (account.Id != reader.Id && !request.Data.GetBool(Keys.NoVisit))
                visits.Record(account.Id, reader.Id);
            request.Reply(Describe(account.Name, account, reader));
        }
        else if (reader.Table?.Users.FirstOrDefault(user => user.Name == name) is { } robot)
        {
            // A robot has no stored account, so a temporary one carries its name and chips, and
            // every other field keeps the default of a new Account. It is not saved, and no visit
            // is recorded.
            request.Reply(Describe(robot.Name, new Account { ScreenName = robot.ScreenName, Chips = robot.Chips }, reader));
        }
        else
        {
            request.Reply(new() { [Keys.Id] = name, [Keys.Error] = SocialTexts.NoProfile.In(reader.Language) });
        }
    }

    /// <summary>
    /// The name is passed separately because the temporary account of a robot has none set.
    /// </summary>
    private KeyValueObject Describe(string name, Account account, User reader)
    {
        // The level is worked out from the points. At level 4, the details give the points at
        // which levels 4 and 5 start, between which the client can place the player's own.
        var level = Levels.Of(account.LevelPoints);
        // BlockType joins two flags, as each side may block the other: if only the reader blocks,
        // it is ReaderBlocks alone, and if neither does, 0. The number of visits is shown only to
        // the owner, and anybody else reads "0".
        return new()
        {
            [Keys.Id] = name,
            [Variable.ScreenName] = account.ScreenName,
            [Keys.Country] = settings.Country,
            [Variable.Chips] = account.Chips,
            [Variable.Gems] = account.Gems,
            [Variable.IsVip] = account.IsVipAt(loop.Now),
            [Variable.PlayedGames] = account.PlayedGames,
            [Keys.WonGames] = account.WonGames,
            [Keys.PotsBroken] = account.PotsBroken,
            [Keys.HighestPot] = account.HighestPot,
            [Keys.Level] = level,
            [Keys.LevelDetails] = new KeyValueObject
            {
                [Keys.LevelStart] = Levels.PointsFor(level),
                [Keys.LevelPoints] = account.LevelPoints,
                [Keys.NextLevelStart] = Levels.PointsFor(level + 1),
            },
            [Keys.FriendCount] = friendships.IdsOf(account.Id).Count,
            [Keys.IsFriend] = friendships.AreFriends(reader.Id, account.Id),
            [Keys.BlockType] = (blocks.Blocks(reader.Id, account.Id) ? Keys.ReaderBlocks : 0)
                | (blocks.Blocks(account.Id, reader.Id) ? Keys.BlocksReader : 0),
            [Keys.Visits] = (account.Id == reader.Id ? visits.CountFor(account.Id) : 0).ToString(CultureInfo.InvariantCulture),
        };
    }
}

/// <summary>"$VS": whether the user is a VIP, and until when.</summary>
internal sealed class VipStatusHandler(AccountStore accounts, GameLoop loop) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.VipStatus;

    public void Handle(UserRequest request)
    {
        var account = accounts.Get(request.User.Id);
        // An end that has passed becomes null. Both fields of the reply come from this one value,
        // so they cannot contradict each other.
        var end = account.IsVipAt(loop.Now) ? account.VipUntil : null;
        request.Reply(new()
        {
            [Variable.IsVip] = end is not null,
            [Keys.VipEnd] = end is null ? "" : Text.Date(end.Value),
        });
    }
}
