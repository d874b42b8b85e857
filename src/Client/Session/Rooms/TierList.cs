namespace Zelvendo.Client.Session.Rooms;

/// <summary>The lobby tiers. Each keeps one object, so that a screen that holds it sees the latest figures.</summary>
internal sealed class TierList
{
    private readonly OrderedDictionary<string, RoomVO> _byName = [];

    /// <summary>Equally busy tiers stay in the order in which the server first named them.</summary>
    public RoomVO[] Sorted() => [.. _byName.Values.Order()];

    public RoomVO? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    public void Merge(IEnumerable<RoomVO> tiers)
    {
        foreach (var tier in tiers)
        {
            if (!_byName.TryAdd(tier.Name, tier))
                _byName[tier.Name].UpdateFrom(tier);
        }
    }

    public void Clear() => _byName.Clear();
}
