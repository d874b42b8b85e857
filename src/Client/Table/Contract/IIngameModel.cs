namespace Zelvendo.Client.Table.Contract;

/// <summary>
/// What the table screens and the card game both know of the table at which the user plays or watches. Seats count from 1.
/// A seat or seat count of 0 or less, where one is optional, means <see cref="SlotFixed"/> or the table's own count.
/// </summary>
public interface IIngameModel
{
    /// <summary>The pot before its last change: the amount that was won, once a broken pot reads 0.</summary>
    int LastCanak { get; set; }

    /// <summary>Whether the card table has registered.</summary>
    bool IsGameViewAdded { get; set; }

    bool AmISpectator { get; }

    bool AmIOwner { get; }

    /// <summary>The own seat; 0 for a spectator.</summary>
    int Slot { get; set; }

    /// <summary>The seat opposite <see cref="SlotFixed"/>.</summary>
    int PartnerSlot { get; }

    /// <summary>The seat at the bottom of the screen: the own one, or for a spectator the owner's.</summary>
    int SlotFixed { get; }

    /// <summary>False once the game-starting overlay has been shown.</summary>
    bool OpenGameStartingView { get; set; }

    /// <summary>Whether a broken pot is about to be shown or is showing. The start countdown waits for it.</summary>
    bool WaitForPotAnimation { get; set; }

    /// <summary>The last game-over message.</summary>
    KeyValueObject? GameFinishedData { get; set; }

    /// <summary>The seat whose turn it was before; -1 for none.</summary>
    int PreviousSlot { get; }

    IngamePlayerPosition PreviousPosition { get; }

    /// <summary>
    /// The seat whose turn it is; -1 for none. A change dispatches <see cref="IngameActiveSlotChangedSignal"/>.
    /// </summary>
    int ActiveSlot { get; set; }

    IngamePlayerPosition ActivePosition { get; set; }

    /// <summary>Whether a player's break holds the table still. The turn clock stands meanwhile.</summary>
    bool IsOnBreak { get; }

    /// <summary>
    /// Whether the player has had the break of the running game, as the card game last heard from the server. A new game's
    /// first cards clear it.
    /// </summary>
    bool HasHadBreak { get; set; }

    /// <summary>The table's time for a turn.</summary>
    float MaxPlayTimeSecs { get; set; }

    /// <summary>
    /// Forgets the seats and the turn, without a signal. The turn time and what the last game left behind stay.
    /// </summary>
    void Reset();

    void ClearPlayerIndicators();

    /// <summary>Records the seat view that stands at a position.</summary>
    void RegisterPlayerIndicator(IngamePlayerPosition position, Node transform);

    Node? GetPlayerIndicator(IngamePlayerPosition position);

    Node? GetPlayerIndicator(int slot);

    IngamePlayerPosition GetPosition(int slot, int maxPlayers = -1);

    int GetSlot(IngamePlayerPosition position, int maxPlayers = -1);

    /// <summary>The seat <paramref name="add"/> places after <paramref name="currentSlot"/>, going round the table.</summary>
    int CalculateSlot(int add, int currentSlot = -1, int maxPlayers = -1);
}
