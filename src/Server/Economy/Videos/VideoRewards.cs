/*
 * Pays for watched videos and keeps each account's counters in one row. Handle loads the row, then
 * either describes it or lets TryPay check the waits and work out the next state, which Pay stores
 * together with the reward. Chips are paid for each video, gems only for the last one of a series.
 * Both kinds share the cooldown between videos and the daily limit, while the gems have a further
 * cooldown of their own.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Keys = Zelvendo.Protocol.RewardKeys;

namespace Zelvendo.Server.Economy.Videos;

/// <summary>
/// "$VVB": chips for a video, or gems for a series of them. That a video was watched is the client's word, so the cooldowns and
/// the daily limit are what bounds the pay.
/// </summary>
internal sealed class VideoRewards(Database database, Wallet wallet, GameLoop loop, EconomySettings settings) : IRequestHandler
{
    private const string Reason = "video";

    public string Command => Keys.Video;

    public void Handle(UserRequest request)
    {
        var viewer = Load(request.User.Id);
        var step = request.Data.GetString(Keys.Step);
        switch (step)
        {
            case Keys.Ask:
                request.Reply(new() { [Keys.Step] = step, [Keys.Data] = Describe(viewer) });
                break;
            // The guard itself pays. When TryPay returns false nothing has been stored, and the
            // same step falls through to the refusal below, so this case must stay first.
            case Keys.Watched when TryPay(viewer, request.Data.GetString(Keys.Kind)):
                request.Reply(new() { [Keys.Step] = step });
                request.User.Send(GameServerExtensionCommands.WatchVideoCompleted);
                break;
            case Keys.Watched:
                request.User.Notify(EconomyTexts.VideoRefused);
                break;
        }
    }

    /// <summary>
    /// A time of 0 means no wait. CanWatch reflects the daily limit only, so it can be true while
    /// NextVideoAt still lies ahead.
    /// </summary>
    private KeyValueObject Describe(Viewer viewer) => new()
    {
        [Keys.VideoChips] = settings.VideoChips,
        [Keys.SeriesGems] = settings.VideoGems,
        [Keys.VideosLeft] = Math.Max(settings.VideosPerSeries - viewer.SeriesWatched, 1),
        [Keys.NextSeriesAt] = NextSeries(viewer)?.ToUnixTimeSeconds() ?? 0,
        [Keys.NextVideoAt] = NextVideo(viewer)?.ToUnixTimeSeconds() ?? 0,
        [Keys.CanWatch] = HasVideosLeft(viewer),
    };

    private bool TryPay(Viewer viewer, string? kind)
    {
        // A missing or unknown kind is refused here, as is a gem video before the gem cooldown has
        // ended.
        if (NextVideo(viewer) is not null || !(kind == Keys.ForChips || (kind == Keys.ForGems && NextSeries(viewer) is null)))
            return false;

        // The day's count is taken from the old record, before LastWatchedAt moves to now. In a
        // series of 3, the first two gem videos store 1 and 2 and pay nothing; the third resets
        // the count to 0, pays the gems and starts their cooldown. A chip video leaves the series
        // count as it is.
        var watched = viewer with { LastWatchedAt = loop.Now, WatchedOnDay = WatchedToday(viewer) + 1 };
        if (kind == Keys.ForChips)
            Pay(watched, chips: settings.VideoChips);
        else if (viewer.SeriesWatched + 1 < settings.VideosPerSeries)
            Pay(watched with { SeriesWatched = viewer.SeriesWatched + 1 });
        else
            Pay(watched with { SeriesWatched = 0, GemsPaidAt = loop.Now }, gems: settings.VideoGems);
        return true;
    }

    /// <summary>
    /// The stored count holds only for the day of the last video, so it reads as 0 after midnight
    /// without being reset in the table.
    /// </summary>
    private int WatchedToday(Viewer viewer) => viewer.LastWatchedAt >= loop.Midnight ? viewer.WatchedOnDay : 0;

    private bool HasVideosLeft(Viewer viewer) => WatchedToday(viewer) < settings.VideosPerDay;

    /// <summary>The end of the wait before any video; null when there is none.</summary>
    private DateTimeOffset? NextVideo(Viewer viewer) =>
        HasVideosLeft(viewer) ? IfAhead(viewer.LastWatchedAt + settings.VideoCooldown) : loop.Midnight.AddDays(1);

    /// <summary>
    /// Null until gems have been paid once, as adding to a null date gives null.
    /// </summary>
    private DateTimeOffset? NextSeries(Viewer viewer) => IfAhead(viewer.GemsPaidAt + settings.GemCooldown);

    /// <summary>
    /// A null end compares as false and stays null. An end no further off than CountdownLead
    /// already counts as reached.
    /// </summary>
    private DateTimeOffset? IfAhead(DateTimeOffset? end) => end > loop.Now + EconomySettings.CountdownLead ? end : null;

    private Viewer Load(int accountId) =>
        database.First<Viewer>("SELECT * FROM video_rewards WHERE account_id = @accountId", new { accountId })
        ?? new() { AccountId = accountId };

    private void Pay(Viewer viewer, int chips = 0, int gems = 0) => database.InTransaction(() =>
    {
        database.Execute(
            """
            INSERT OR REPLACE INTO video_rewards (account_id, last_watched_at, watched_on_day, series_watched, gems_paid_at)
            VALUES (@AccountId, @LastWatchedAt, @WatchedOnDay, @SeriesWatched, @GemsPaidAt)
            """,
            viewer);
        wallet.Credit(viewer.AccountId, Reason, chips, gems);
    });

    private sealed record Viewer
    {
        public int AccountId { get; init; }

        /// <summary>
        /// For an account without a row this is the earliest possible date, so its first video need
        /// not wait.
        /// </summary>
        public DateTimeOffset LastWatchedAt { get; init; }

        /// <summary>How many videos were paid on the day of <see cref="LastWatchedAt"/>.</summary>
        public int WatchedOnDay { get; init; }

        public int SeriesWatched { get; init; }

        public DateTimeOffset? GemsPaidAt { get; init; }
    }
}
