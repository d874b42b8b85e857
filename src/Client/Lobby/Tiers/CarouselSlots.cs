namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>The places of the carousel: slot 0 is the raised one in front, positive slots lie to its right.</summary>
static class CarouselSlots
{
    public const float FrontLift = 125, NearSpacing = 340;

    const float FarSpacing = 325, ShrinkPerSlot = 0.1f;

    /// <summary>The slot of the card so many places after the front one. The right side gets an odd card.</summary>
    public static int Of(int offset, int count)
    {
        var toTheRight = Wrap(offset, count);
        return toTheRight <= count / 2 ? toTheRight : toTheRight - count;
    }

    public static int Wrap(int index, int count) => (index % count + count) % count;

    public static Vector2 Position(int slot) =>
        slot == 0 ? new(0, FrontLift) : new(slot * (Math.Abs(slot) == 1 ? NearSpacing : FarSpacing), 0);

    public static Vector2 Scale(int slot) => new(1 - Math.Abs(slot) * ShrinkPerSlot);
}
