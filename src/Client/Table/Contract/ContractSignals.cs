namespace Zelvendo.Client.Table.Contract;

// The table screens and the card game never call each other: they meet through these signals and the two models.

/// <summary>Asks the card game for its card table, for the current table.</summary>
public sealed class InitGameSignal : Signal;

/// <summary>The table screen is going away, and the card table with it.</summary>
public sealed class DestroyGameSignal : Signal;

/// <summary>Asks the card game for its table-settings dialog.</summary>
public sealed class ShowGameSettingsViewSignal : Signal;

public sealed class DestroyGameSettingsViewSignal : Signal;

/// <summary>Asks the card game for its create-table dialog, for the tier of this name.</summary>
public sealed class RequestCreateGameSignal : Signal<string>;

/// <summary>Asks for a new table: the tier's name and the table's settings.</summary>
public sealed class CreateGameSignal : Signal<string, KeyValueObject>;

/// <summary>Closes the create-table dialog.</summary>
public sealed class DestroyCreateGameSignal : Signal;

/// <summary>Asks the card game to describe the inviting table inside a container.</summary>
public sealed class PutInviteRequestDetailsSignal : Signal<Node, Room>;

/// <summary>Asks the card game to write the result of a game-over message inside a container.</summary>
public sealed class PutGameFinishedDetailsSignal : Signal<Node, KeyValueObject>;

/// <summary>The countdown to the next game began.</summary>
public sealed class GameStartingSignal : Signal;

/// <summary>The first cards of a game are dealt.</summary>
public sealed class GameStartedSignal : Signal;

/// <summary>The table was paused (true) or resumed (false).</summary>
public sealed class PauseGameSignal : Signal<bool>;

/// <summary>The game is over: the card table ends its animations and answers with <see cref="GameFinishedSignal"/>.</summary>
public sealed class GameFinishedReadySignal : Signal;

/// <summary>It is time to show the result of this game-over message.</summary>
public sealed class GameFinishedSignal : Signal<KeyValueObject>;

/// <summary>The player has read the result and stays for another game.</summary>
public sealed class GameIdleSignal : Signal;

/// <summary>Asks the card game to fetch the scores.</summary>
public sealed class ScoreboardPrepareSignal : Signal;

/// <summary>The scores are in <see cref="IScoreboardModel"/>.</summary>
public sealed class ScoreboardReadySignal : Signal;

/// <summary>There are no scores to show.</summary>
public sealed class ScoreboardFailedSignal : Signal;

/// <summary>The hands of <see cref="IScoreboardModel"/>, after each change.</summary>
public sealed class ScoreboardUpdatedSignal : Signal<Dictionary<int, int>[]>;

/// <summary>The seat whose turn it is now (-1 for none), and its place on screen.</summary>
public sealed class IngameActiveSlotChangedSignal : Signal<int, IngamePlayerPosition>;

/// <summary>The player's time ran out: the card table plays a card for them.</summary>
public sealed class IngameAutoPlaySignal : Signal;

/// <summary>The player played a card by hand.</summary>
public sealed class IngameCleanAutoPlayCountSignal : Signal;

/// <summary>This seat is ready to start; 0 when no seat is.</summary>
public sealed class StartGameSignal : Signal<int>;
