/*
 * Holds whose turn it is, the own seat and the pot's last change for the current table, and
 * translates between seat numbers and places on screen. The table itself is not stored: seat
 * count, owner and break are read from RoomService.CurrentGame at each call. Both turn setters end
 * in ActiveSlot, which clamps, remembers the previous seat and dispatches the signal, whereas
 * Reset clears the turn silently. Screen places are counted in steps from SlotFixed, so they shift
 * when Slot or the owner changes.
 */
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Protocol.Cards;
using static Zelvendo.Client.Table.Contract.IngamePlayerPosition;

namespace Zelvendo.Client.Table.Contract;

public sealed class IngameModel : IIngameModel, IInitializable
{
    /// <summary>The <see cref="ActiveSlot"/> while it is nobody's turn, as the card game's messages name it.</summary>
    public const int NoSlot = CardGame.Nobody;
    public const float DefaultPlayTimeSecs = 30;

    // The positions in the order of play, starting at the bottom.
    static readonly IngamePlayerPosition[] TwoSeats = [Bottom, Top], FourSeats = [Bottom, Right, Top, Left];

    readonly Dictionary<IngamePlayerPosition, Node> playerIndicators = [];
    int activeSlot = NoSlot;
    /// <summary>
    /// The pot as last seen by RememberPot, which passes it on to LastCanak at the next change.
    /// </summary>
    int currentCanak;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }
    [Inject] public required IngameActiveSlotChangedSignal IngameActiveSlotChanged { get; init; }

    public int LastCanak { get; set; }

    public bool IsGameViewAdded { get; set; }

    public bool AmISpectator => Slot <= 0;

    public bool AmIOwner => Table is not null && Slot == GameRoomHelper.OwnerSlot(Table);

    public int Slot { get; set; }

    /// <summary>
    /// Half the table further on: at four seats, seat 3 gives 1; at two, it is the other seat.
    /// </summary>
    public int PartnerSlot => CalculateSlot(SeatCount / 2);

    public int SlotFixed => Slot > 0 ? Slot : GameRoomHelper.OwnerSlot(Table);

    public bool OpenGameStartingView { get; set; } = true;

    public bool WaitForPotAnimation { get; set; }

    public KeyValueObject? GameFinishedData { get; set; }

    public int PreviousSlot { get; private set; } = NoSlot;

    public IngamePlayerPosition PreviousPosition => PositionOfTurn(PreviousSlot);

    public int ActiveSlot
    {
        get => activeSlot;
        set
        {
            // A number beyond the table is cut to its last seat: 9 at a table of four becomes 4.
            var slot = Math.Clamp(value, NoSlot, SeatCount);
            if (slot == activeSlot)
                return;

            // A spell of nobody's turn does not wipe the memory: through 2, none, 3 the previous
            // seat stays 2.
            if (activeSlot != NoSlot)
                PreviousSlot = activeSlot;
            // Stored before the dispatch, because ActivePosition is worked out from it and
            // listeners may read the model back.
            activeSlot = slot;
            IngameActiveSlotChanged.Dispatch(slot, ActivePosition);
        }
    }

    public IngamePlayerPosition ActivePosition
    {
        get => PositionOfTurn(activeSlot);
        // None needs its own case, since GetSlot would turn it into the bottom seat.
        set => ActiveSlot = value == None ? NoSlot : GetSlot(value);
    }

    public bool IsOnBreak => GameRoomHelper.State(Table) == GameServerExtensionCommands.GameServerGameState.Paused;

    public bool HasHadBreak { get; set; }

    public float MaxPlayTimeSecs { get; set; } = DefaultPlayTimeSecs;

    Room? Table => RoomService.CurrentGame;

    int SeatCount => Table is { MaxUsers: > 0 } table ? table.MaxUsers : GameRoomHelper.MaxSeats;

    public void Initialize()
    {
        Reset();
        // Reset is silent, so the empty turn is announced here.
        IngameActiveSlotChanged.Dispatch(NoSlot, None);
        GameServerRoomVariablesUpdate.AddListener((room, _, _) => RememberPot(room));
    }

    public void Reset()
    {
        currentCanak = 0;
        LastCanak = GameRoomHelper.Canak(Table);
        IsGameViewAdded = false;
        OpenGameStartingView = true;
        // Writes the field, not the property, so that no signal goes out.
        PreviousSlot = activeSlot = NoSlot;
        // Until Slot is set again the user counts as a spectator, and places are measured from the
        // owner's seat.
        Slot = 0;
        ClearPlayerIndicators();
    }

    public void ClearPlayerIndicators() => playerIndicators.Clear();

    public void RegisterPlayerIndicator(IngamePlayerPosition position, Node transform) => playerIndicators[position] = transform;

    public Node? GetPlayerIndicator(IngamePlayerPosition position) => playerIndicators.GetValueOrDefault(position);

    public Node? GetPlayerIndicator(int slot) => GetPlayerIndicator(GetPosition(slot));

    /// <summary>
    /// Walks round from the bottom seat until the number matches. With four seats and SlotFixed 3,
    /// the steps give 3, 4, 1, 2, so seat 1 is at the top.
    /// </summary>
    public IngamePlayerPosition GetPosition(int slot, int maxPlayers = -1)
    {
        var positions = PositionsAt(maxPlayers);
        for (var step = 0; step < positions.Length; step++)
        {
            if (slot == SeatAfter(step))
                return positions[step];
        }

        return None;
    }

    /// <summary>
    /// A position that the table lacks, such as Left at two seats, has index -1, is raised to 0 and
    /// so gives the bottom seat.
    /// </summary>
    public int GetSlot(IngamePlayerPosition position, int maxPlayers = -1) =>
        SeatAfter(Math.Max(0, Array.IndexOf(PositionsAt(maxPlayers), position)));

    public int CalculateSlot(int add, int currentSlot = -1, int maxPlayers = -1)
    {
        var from = currentSlot > 0 ? currentSlot : SlotFixed;
        var count = maxPlayers > 0 ? maxPlayers : SeatCount;
        // The second modulo brings a negative step into range: -1 at four seats becomes 3, and
        // from seat 1 that leads to 4.
        var steps = ((add % count) + count) % count;
        // Seats count from 1, so one is taken off before the modulo and put back after: one step
        // from seat 4 of 4 gives 1.
        return ((from + steps - 1) % count) + 1;
    }

    int SeatAfter(int steps) => steps == 0 ? SlotFixed : CalculateSlot(steps);

    IngamePlayerPosition[] PositionsAt(int maxPlayers) =>
        (maxPlayers > 0 ? maxPlayers : SeatCount) == TwoSeats.Length ? TwoSeats : FourSeats;

    IngamePlayerPosition PositionOfTurn(int slot) => slot <= 0 || slot > SeatCount ? None : GetPosition(slot);

    void RememberPot(Room room)
    {
        var pot = GameRoomHelper.Canak(room);
        // An update that leaves the pot alone must not shift the values, or the earlier amount
        // would be lost. A pot going 0, 50, 0 leaves LastCanak at 50.
        if (room.Id == Table?.Id && pot != currentCanak)
            (LastCanak, currentCanak) = (currentCanak, pot);
    }
}
