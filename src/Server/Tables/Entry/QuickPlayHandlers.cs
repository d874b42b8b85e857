using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Entry;

/// <summary>"$PN": seats the user at the salon's waiting table with the most people, or opens a quick-play table.</summary>
internal sealed class QuickPlayHandler(Tiers tiers, TableDirectory tables, Admission admission, TableSettings settings)
    : SalonRequestHandler(tiers, GameServerExtensionCommands.PlayNow)
{
    protected override Text? TrySeat(User user, Tier tier, KeyValueObject data)
    {
        if (admission.RefusalForStake(user, tier.MinStake) is { } refusal)
            return refusal;

        var waiting = tier.Group.Rooms.Select(tables.Of).OfType<Table>()
            .Where(table => IsWaiting(table) && admission.RefusalToSit(user, table, table.FirstOpenSeat) is null)
            .MaxBy(table => table.Seating.Humans.Count);
        if (waiting is not null)
            waiting.Sit(user, waiting.FirstOpenSeat!);
        else
            tables.Open(user, tier, OptionsFor(tier), Table.QuickPlayPrefix);
        return null;
    }

    // An owner who has called robots is waiting for nobody; at a quick-play table they came unasked.
    private static bool IsWaiting(Table table) => table.Match is null && (table.IsQuickPlay || !table.Seating.IsFull);

    private TableOptions OptionsFor(Tier tier) =>
        new(settings.QuickPlaySeats, tier.MinStake, settings.QuickPlayTurnSeconds, settings.QuickPlayTarget)
        {
            SpectatorLimit = settings.MaxSpectators,
        };
}

/// <summary>"$PNR": names the tier for quick play from the home screen, the first that the user can enter and afford.</summary>
internal sealed class QuickPlayTierHandler(Tiers tiers, Admission admission) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.PlayNowRequest;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        if (user.Table is not null)
            user.Notify(TableTexts.AlreadyAtTable);
        else if (tiers.All.FirstOrDefault(tier => !tier.IsForStaff && RefusalFor(user, tier) is null) is { } open)
            request.Reply(new() { [RoomKeys.RoomName] = open.Name });
        else
            user.Notify(RefusalFor(user, tiers.All[0]) ?? RoomTexts.UnknownSalon);
    }

    private Text? RefusalFor(User user, Tier tier) => admission.RefusalForStake(user, tier.MinStake) ?? tier.RefusalFor(user);
}
