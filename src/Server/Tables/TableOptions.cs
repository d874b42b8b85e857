using Zelvendo.Protocol;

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
        data.TryGetInt("type", out var seats) && seats is 2 or 4
        && data.TryGetInt("point", out var stake)
        && data.TryGetInt("timer", out var turnSeconds) && settings.TurnTimes.Contains(turnSeconds)
        && data.TryGetInt("gs", out var target) && settings.TargetScores.Contains(target)
        && data.TryGetInt("sc", out var spectators) && spectators >= 0
        && data.TryGetBool("isCanak", out var hasPot)
        && data.TryGetObject("boolArr", out var switches)
        && switches.TryGetBool("cb1", out var chat)
        && switches.TryGetBool("cb2", out var spectatorChat)
        && switches.TryGetBool("cb3", out var isHandOpen)
        && switches.TryGetBool("cb4", out var isInvitationOnly)
        && switches.TryGetBool("cb5", out var robots)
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
        ["point"] = Stake,
        ["type"] = SeatCount,
        ["timer"] = TurnSeconds,
        ["gs"] = Target,
        ["isCanak"] = HasPot,
        ["isSpectator"] = 1,
        ["boolArr"] = new KeyValueObject
        {
            ["cb1"] = HasChat,
            ["cb2"] = HasSpectatorChat,
            ["cb3"] = IsHandOpen,
            ["cb4"] = IsInvitationOnly,
            ["cb5"] = HasRobots,
        },
        ["sc"] = SpectatorLimit,
        ["sa"] = SpectatorLimit > 0,
        ["swrb"] = HasRobots,
    };
}
