/*
 * Stores who looked at which profile and when, and lists the visitors for the owner.
 * ProfileHandler calls Record for each visit and CountFor for the number on the owner's profile.
 * The list is joined with the accounts, so it shows visitors as they are now, not as they were at
 * the visit.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Profiles;

/// <summary>"$WLMP": who has looked at the user's profile, the latest first. Anybody but a VIP gets an empty list.</summary>
internal sealed class ProfileVisits(Database database, OnlineUsers online, SocialSettings settings, GameLoop loop)
    : IRequestHandler
{
    public string Command => GameServerExtensionCommands.WhoLook;

    /// <summary>
    /// OR REPLACE puts the new row in place of one it clashes with, so the later time counts. The
    /// values go by position and must follow the table's columns.
    /// </summary>
    public void Record(int accountId, int visitorId) => database.Execute(
        "INSERT OR REPLACE INTO profile_visits VALUES (@accountId, @visitorId, @now)",
        new { accountId, visitorId, now = loop.Now });

    /// <summary>
    /// Not limited by ListedVisitors: with a limit of 50 and 60 stored visitors, this gives 60
    /// while the list shows 50. It makes no check for VIP either.
    /// </summary>
    public int CountFor(int accountId) =>
        database.First<int>("SELECT COUNT(*) FROM profile_visits WHERE account_id = @accountId", new { accountId });

    /// <summary>
    /// For a user who is no VIP the query is not run at all.
    /// </summary>
    public void Handle(UserRequest request) =>
        request.Reply(new()
        {
            [VisitorKeys.List] = new KeyValueArray((request.User.IsVip ? VisitorsOf(request.User) : []).Select(Describe)),
        });

    private List<Account> VisitorsOf(User user) => database.Query<Account>(
        """
        SELECT accounts.* FROM profile_visits JOIN accounts ON id = visitor_id
        WHERE account_id = @Id ORDER BY at DESC LIMIT @ListedVisitors
        """,
        new { user.Id, settings.ListedVisitors });

    private KeyValueObject Describe(Account visitor) => new()
    {
        [VisitorKeys.Visitor] = visitor.Name,
        [UserVariables.ScreenName] = visitor.ScreenName,
        [UserVariables.Photo] = visitor.Photo,
        [VisitorKeys.IsOnline] = online.Find(visitor.Id) is not null,
        [UserVariables.Gender] = visitor.Gender,
    };
}
