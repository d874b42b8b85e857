/*
 * Keeps the news of pots that VIPs broke until the root administrator has judged it. Marquee
 * stores a row for each pot and lists the rows on request; MarqueeVerdictHandler deletes or
 * approves a row by the id that the list gave out. The marquee table is all that the two share.
 * Rows hold both languages, and the reader's is chosen only when a line is shown.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>A row of the marquee table.</summary>
internal sealed class MarqueeLine
{
    public int Id { get; init; }
    public string Sender { get; init; } = "";
    public string Turkish { get; init; } = "";
    public string English { get; init; } = "";
    public DateTimeOffset At { get; init; }
    public bool IsApproved { get; init; }

    /// <summary>
    /// Pairs the two columns again, so that the list can pick the asker's language and an approval
    /// can broadcast both.
    /// </summary>
    public Text Text => new(Turkish, English);
}

/// <summary>"$GTM": the news of the pots that VIPs broke, newest first, for the root administrator to approve.</summary>
internal sealed class Marquee(Database database, ModerationSettings settings, GameLoop loop)
    : PrivilegedHandler(GameServerExtensionCommands.GetTopMessages, Privileges.IsRoot), IVipPotListener
{
    /// <summary>
    /// The insert goes first so that the new row counts towards the limit. The delete skips the
    /// newest MaxMarqueeLines ids and removes the rest; LIMIT -1 sets no bound and is there because
    /// OFFSET needs a LIMIT before it. With the default of 100, the 101st row pushes out the
    /// oldest, approved or not.
    /// </summary>
    public void OnVipBrokePot(VipPot pot) => database.Execute(
        """
        INSERT INTO marquee (sender, turkish, english, at) VALUES (@ScreenName, @Turkish, @English, @now);
        DELETE FROM marquee WHERE id IN (SELECT id FROM marquee ORDER BY id DESC LIMIT -1 OFFSET @MaxMarqueeLines);
        """,
        new { pot.Winner.ScreenName, pot.News.Turkish, pot.News.English, now = loop.Now, settings.MaxMarqueeLines });

    protected override void Perform(UserRequest request) => request.Reply(new()
    {
        [MarqueeKeys.Lines] = new KeyValueArray(
            from line in database.Query<MarqueeLine>("SELECT * FROM marquee ORDER BY id DESC")
            select new KeyValueObject
            {
                [MarqueeKeys.Id] = line.Id,
                [MarqueeKeys.Sender] = line.Sender,
                [MarqueeKeys.Text] = line.Text.In(request.User.Language),
                [MarqueeKeys.Date] = Text.Date(line.At),
                [MarqueeKeys.IsApproved] = line.IsApproved ? 1 : 0,
            }),
    });
}

/// <summary>"$VTM": deletes a line of the marquee list, or approves it, whereupon everybody online reads it once.</summary>
internal sealed class MarqueeVerdictHandler(Database database, OnlineUsers online)
    : PrivilegedHandler(GameServerExtensionCommands.VerifyTopMessages, Privileges.IsRoot)
{
    protected override void Perform(UserRequest request)
    {
        var id = request.Data.GetInt(MarqueeKeys.Id);
        // A missing verdict is read as -1, and a value that matches neither case changes nothing.
        switch (request.Data.GetInt(MarqueeKeys.Verdict, -1))
        {
            case MarqueeKeys.Delete:
                database.Execute("DELETE FROM marquee WHERE id = @id", new { id });
                break;
            case MarqueeKeys.Approve:
                Approve(id);
                break;
        }
    }

    private void Approve(int id)
    {
        // RETURNING hands the row back only if this call changed it. A second approval, or the id
        // of a deleted line, therefore gives null, and nothing is broadcast again.
        var line = database.First<MarqueeLine>(
            "UPDATE marquee SET is_approved = 1 WHERE id = @id AND NOT is_approved RETURNING *", new { id });
        if (line is not null)
            online.All.NotifyInChat(line.Text);
    }
}
