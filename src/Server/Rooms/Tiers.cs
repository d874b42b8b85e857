/*
 * Opens one salon per tier definition when the object is built, and then answers lookups from that
 * fixed list. Find goes by name and gives null for an unknown one, while Of goes by room group and
 * throws when no tier has it.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Rooms;

/// <summary>The lobby's tiers, in the order of the settings.</summary>
public sealed class Tiers(TierSettings settings, RoomDirectory rooms) : IService
{
    public IReadOnlyList<Tier> All { get; } = [.. settings.Tiers.Select(definition => Open(definition, settings, rooms))];

    public Tier? Find(string? name) => All.FirstOrDefault(tier => tier.Name == name);

    /// <summary>The tier of a salon or table.</summary>
    public Tier Of(Room room) => All.First(tier => tier.Group == room.Group);

    private static Tier Open(TierDefinition definition, TierSettings settings, RoomDirectory rooms)
    {
        var group = new RoomGroup(definition.Name);
        var salon = rooms.Create(
            definition.Name, RoomKind.Salon, group, settings.SalonCapacity, new() { [Tier.ChatStatusVariable] = true });
        // The entry threshold comes from the lower stake: 1,000 at a factor of 1.5 asks for 1,500
        // chips.
        return new Tier(definition, salon, settings.ChipsNeededFor(definition.MinStake));
    }
}
