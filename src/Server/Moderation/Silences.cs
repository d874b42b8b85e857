/*
 * Silences accounts for a set time and ends that by timer. The silences table gains a row for each
 * change, while the silence column of accounts says what applies now; Set writes that column and
 * refreshes the user online. Pending timers live only in _endings, at most one per account, so
 * OnStartup rebuilds them from the tables.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>"$US": silences a user in the salons or everywhere, until a moderator lifts that or its time is up.</summary>
internal sealed class Silences(Targets targets, Database database, OnlineUsers online, ModerationSettings settings, GameLoop loop)
    : PrivilegedHandler(GameServerExtensionCommands.UserSilence, Privileges.CanMute), IStartupListener
{
    private readonly Dictionary<int, GameTimer> _endings = [];

    public void OnStartup()
    {
        // Only an account's latest row counts, as a newer silence replaces an older one. If its
        // end passed while the server was down, EndAt lifts it at once.
        var running = database.Query<(int AccountId, long EndsAt)>(
            """
            SELECT account_id, ends_at FROM silences JOIN accounts ON accounts.id = account_id
            WHERE silence <> 0 AND silences.id IN (SELECT MAX(id) FROM silences GROUP BY account_id)
            """);
        foreach (var (accountId, endsAt) in running)
            EndAt(accountId, DateTimeOffset.FromUnixTimeMilliseconds(endsAt));
    }

    protected override void Perform(UserRequest request)
    {
        var type = (MuteType)request.Data.GetInt(ModerationKeys.Silence, -1);
        if (!Enum.IsDefined(type) || targets.ById(request, ModerationKeys.User) is not { } target)
            return;

        // Lifting is stored as a silence that ends now, which makes EndAt clear it instead of
        // starting a timer.
        var end = type == MuteType.None ? loop.Now : loop.Now + settings.SilenceLength;
        database.InTransaction(() =>
        {
            database.Execute(
                "INSERT INTO silences (account_id, type, given_by, given_at, ends_at) VALUES (@Id, @type, @giver, @now, @end)",
                new { target.Id, type, giver = request.User.Id, now = loop.Now, end });
            Set(target.Id, type);
        });
        // Follows the transaction, so that no timer starts for a silence that failed to be stored.
        EndAt(target.Id, end);
    }

    /// <summary>
    /// The earlier timer must go first: with a length of one day, a silence given at 10:00 and
    /// renewed at 15:00 would otherwise end at 10:00 the next day. The timer calls back with the
    /// same end, so if it fires early it waits again.
    /// </summary>
    private void EndAt(int accountId, DateTimeOffset end)
    {
        if (_endings.Remove(accountId, out var earlier))
            earlier.Dispose();

        if (end > loop.Now)
            _endings[accountId] = loop.After(end - loop.Now, () => EndAt(accountId, end));
        else
            Set(accountId, MuteType.None);
    }

    private void Set(int accountId, MuteType type)
    {
        database.Execute("UPDATE accounts SET silence = @type WHERE id = @accountId", new { accountId, type });
        online.Refresh(accountId);
    }
}
