using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Games;

/// <summary>The breaks of one game: one for each player, one at a time.</summary>
internal sealed class Break(Table table, TableServices services, Action changed)
{
    private readonly HashSet<int> _takenBy = [];
    private GameTimer? _timer;

    public User? Taker { get; private set; }

    public bool IsOn => Taker is not null;

    /// <summary>Whether the player has had the break of this game, wherever he sits now.</summary>
    public bool HasHad(User player) => _takenBy.Contains(player.Id);

    public void Take(User player)
    {
        if (IsOn || !_takenBy.Add(player.Id))
        {
            player.Notify(IsOn ? TableTexts.BreakRunning : TableTexts.BreakUsed);
            return;
        }

        Taker = player;
        _timer = services.Loop.After(services.Settings.Break, () => End(player));
        OnChanged(player);
    }

    /// <summary>Only the player who took a break can end it early.</summary>
    public void End(User player)
    {
        if (player != Taker)
            return;

        Stop();
        OnChanged(player);
    }

    public void Welcome(User newcomer)
    {
        if (Taker is not null)
            Announce([newcomer], Taker);
    }

    public void Stop()
    {
        _timer?.Dispose();
        Taker = null;
    }

    private void OnChanged(User player)
    {
        table.Publish();
        Announce(table.Room.Users, player);
        changed();
    }

    private void Announce(IEnumerable<User> users, User player) => users.Send(GameServerExtensionCommands.GamePauseOrPlay, new()
    {
        [TableMessageKeys.IsPause] = IsOn,
        [TableMessageKeys.Player] = player.Name,
        [TableMessageKeys.BreakSeconds] = IsOn ? (int)Math.Round(_timer!.Remaining.TotalSeconds) : 0,
    });
}
