using Zelvendo.Protocol;
using Keys = Zelvendo.Protocol.TableOptionKeys;

namespace Zelvendo.Server.Tables;

/// <summary>What the opener of a table chose: the body of "$CGR", and the table's "settings" variable.</summary>
public sealed record TableOptions(int SeatCount, int Stake, int TurnSeconds, int Target)
{
    public bool HasPot { get; init; } = true;

    public int SpectatorLimit { get; init; }

    public bool HasChat { get; init; } = true;

    public bool HasSpectatorChat { get; init; } = true;

    /// <summary>Whether spectators see the owner's hand.</summary>
    public bool IsHandOpen { get; init; }

    public bool IsInvitationOnly { get; init; }

    /// <summary>Whether robots may fill the table. One finishes the game of a player who has gone either way.</summary>
    public bool HasRobots { get; init; } = true;

    /// <summary>Null when a key is missing or mistyped, or a value is not on offer. The stake is for the tier to judge.</summary>
    public static TableOptions? Read(KeyValueObject data, TableSettings settings) =>
        data.TryGetInt(Keys.SeatCount, out var seats) && seats is 2 or 4
        && data.TryGetInt(Keys.Stake, out var stake)
        && data.TryGetInt(Keys.TurnSeconds, out var turnSeconds) && settings.TurnTimes.Contains(turnSeconds)
        && data.TryGetInt(Keys.Target, out var target) && settings.TargetScores.Contains(target)
        && data.TryGetInt(Keys.SpectatorLimit, out var spectators) && spectators >= 0
        && data.TryGetBool(Keys.HasPot, out var hasPot)
        && data.TryGetObject(Keys.Switches, out var switches)
        && switches.TryGetBool(Keys.HasChat, out var chat)
        && switches.TryGetBool(Keys.HasSpectatorChat, out var spectatorChat)
        && switches.TryGetBool(Keys.IsHandOpen, out var isHandOpen)
        && switches.TryGetBool(Keys.IsInvitationOnly, out var isInvitationOnly)
        && switches.TryGetBool(Keys.HasRobots, out var robots)
            ? new TableOptions(seats, stake, turnSeconds, target)
            {
                HasPot = hasPot,
                SpectatorLimit = Math.Min(spectators, settings.MaxSpectators),
                HasChat = chat,
                HasSpectatorChat = spectatorChat,
                IsHandOpen = isHandOpen,
                IsInvitationOnly = isInvitationOnly,
                HasRobots = robots,
            }
            : null;

    public KeyValueObject ToData() => new()
    {
        [Keys.Stake] = Stake,
        [Keys.SeatCount] = SeatCount,
        [Keys.TurnSeconds] = TurnSeconds,
        [Keys.Target] = Target,
        [Keys.HasPot] = HasPot,
        [Keys.AllowsSpectators] = 1,
        [Keys.Switches] = new KeyValueObject
        {
            [Keys.HasChat] = HasChat,
            [Keys.HasSpectatorChat] = HasSpectatorChat,
            [Keys.IsHandOpen] = IsHandOpen,
            [Keys.IsInvitationOnly] = IsInvitationOnly,
            [Keys.HasRobots] = HasRobots,
        },
        [Keys.SpectatorLimit] = SpectatorLimit,
        [Keys.OffersSpectating] = SpectatorLimit > 0,
        [Keys.OffersRobots] = HasRobots,
    };
}
