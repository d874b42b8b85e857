/*
 * Tests run in a fixed order and the first that fails supplies the text, so their order decides
 * which reason a user sees. Sitting and watching both start from the user's present table and the
 * tier's own refusal, while opening and sitting both end with the chips. Seating or admitting the
 * user is left to the caller.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Entry;

/// <summary>Who may open a table, sit at one or watch one. Each method gives the reason against it, or null.</summary>
internal sealed class Admission(TierSettings tiers) : IService
{
    public Text? RefusalToOpen(User user, Tier tier, int stake) =>
        stake < tier.MinStake || stake > tier.MaxStake
            ? TableTexts.StakeOutOfRange.With(tier.MinStake, tier.MaxStake)
            : RefusalForStake(user, stake);

    public Text? RefusalToSit(User user, Table table, Seat? seat)
    {
        if (RefusalToEnter(user, table) is { } refusal)
            return refusal;
        // A null seat is refused just like one that is not open.
        if (seat is not { IsOpen: true })
            return TableTexts.SeatTaken;
        if (table.Guests.IsBarred(user))
            return TableTexts.Barred;
        if (table.Options.IsInvitationOnly && !table.Guests.IsInvited(user))
            return TableTexts.InvitationOnly;

        // Anybody could otherwise wait for a robot's last card and collect its win from the house.
        if (table.IsAhead(seat))
            return TableTexts.SeatIsAhead;
        return RefusalForStake(user, table.Options.Stake);
    }

    public Text? RefusalToWatch(User user, Table table)
    {
        if (RefusalToEnter(user, table) is { } refusal)
            return refusal;
        // An invitation outranks a bar here, unlike in RefusalToSit, and also passes the spectator
        // limit.
        if (Privileges.IsOP(user.PrivilegeId) || table.Guests.IsInvited(user))
            return null;
        if (table.Guests.IsBarred(user))
            return TableTexts.Barred;
        if (table.Options.SpectatorLimit == 0)
            return TableTexts.NoSpectators;
        // With a limit of 5, a count of 4 admits one more and a count of 5 refuses.
        return table.Room.Spectators.Count >= table.Options.SpectatorLimit ? TableTexts.SpectatorsFull : null;
    }

    /// <summary>
    /// Holding exactly the chips needed is enough.
    /// </summary>
    public Text? RefusalForStake(User user, int stake) =>
        user.Chips < tiers.ChipsNeededFor(stake) ? TableTexts.TooFewChips.With(tiers.ChipsNeededFor(stake)) : null;

    /// <summary>
    /// A spectator of this same table passes, so he can take a seat without leaving first.
    /// </summary>
    private static Text? RefusalToEnter(User user, Table table) =>
        user.Table is not null && !table.Room.IsSpectator(user) ? TableTexts.AlreadyAtTable : table.Tier.RefusalFor(user);
}
