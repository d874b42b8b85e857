using System.Globalization;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Social.Blocks;
using Zelvendo.Server.Social.Friends;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;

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
    private const int ReaderBlocks = 1;
    private const int BlocksReader = 2;

    public string Command => GameServerExtensionCommands.GetUserInfo;

    public void Handle(UserRequest request)
    {
        var (reader, name) = (request.User, request.Data.GetString("userName", ""));
        if (accounts.Find(name) is { } account)
        {
            if (account.Id != reader.Id && !request.Data.GetBool("noVisit"))
                visits.Record(account.Id, reader.Id);
            request.Reply(Describe(account.Name, account, reader));
        }
        else if (reader.Table?.Users.FirstOrDefault(user => user.Name == name) is { } robot)
        {
            request.Reply(Describe(robot.Name, new Account { ScreenName = robot.ScreenName, Chips = robot.Chips }, reader));
        }
        else
        {
            request.Reply(new() { ["userId"] = name, ["error"] = SocialTexts.NoProfile.In(reader.Language) });
        }
    }

    private KeyValueObject Describe(string name, Account account, User reader)
    {
        var level = Levels.Of(account.LevelPoints);
        return new()
        {
            ["userId"] = name,
            ["screenName"] = account.ScreenName,
            ["country"] = settings.Country,
            [Variable.Chips] = account.Chips,
            ["gem"] = account.Gems,
            ["isVip"] = account.IsVipAt(loop.Now),
            ["playedGames"] = account.PlayedGames,
            ["wonGames"] = account.WonGames,
            ["canakCount"] = account.PotsBroken,
            ["highestCanak"] = account.HighestPot,
            ["level"] = level,
            ["ld"] = new KeyValueObject
            {
                ["clp"] = Levels.PointsFor(level),
                ["mlp"] = account.LevelPoints,
                ["nlp"] = Levels.PointsFor(level + 1),
            },
            ["friendsCount"] = friendships.IdsOf(account.Id).Count,
            ["isFriend"] = friendships.AreFriends(reader.Id, account.Id),
            ["blockType"] = (blocks.Blocks(reader.Id, account.Id) ? ReaderBlocks : 0)
                | (blocks.Blocks(account.Id, reader.Id) ? BlocksReader : 0),
            ["wlc"] = (account.Id == reader.Id ? visits.CountFor(account.Id) : 0).ToString(CultureInfo.InvariantCulture),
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
        var end = account.IsVipAt(loop.Now) ? account.VipUntil : null;
        request.Reply(new()
        {
            ["isVip"] = end is not null,
            ["end_date"] = end is null ? "" : Text.Date(end.Value),
        });
    }
}
