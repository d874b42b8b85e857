namespace Zelvendo.Client.Kavro.Messages;

/// <summary>A hand begins, or the server tells the whole state of a running one.</summary>
public sealed class KavroSetFirstCardsSignal : Signal<GameDetailsVO>;

/// <summary>The hands are refilled; these are the own new cards.</summary>
public sealed class KavroSetMyCardsSignal : Signal<int[]>;

public sealed class KavroCardPlayedSignal : Signal<CardPlayedVO>;

/// <summary>The own play was refused; the message holds the hand as the server knows it.</summary>
public sealed class KavroCardMoveNotAcceptedSignal : Signal<KeyValueObject>;

/// <summary>This seat takes what is left on the pile at the end of a hand.</summary>
public sealed class KavroLastCardWinnerSignal : Signal<int>;

/// <summary>The own side took the first pile, and may see its face-down cards.</summary>
public sealed class KavroShowMiddleCardsSignal : Signal<int[]>;
