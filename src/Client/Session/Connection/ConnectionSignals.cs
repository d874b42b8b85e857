namespace Zelvendo.Client.Session.Connection;

// A signal that a client event raises carries that event last.

/// <summary>A connection attempt ended: whether it succeeded, and the seconds that it took.</summary>
public sealed class GameServerConnectionResultSignal : Signal<bool, float, ClientEvent>;

/// <summary>The connection ended, for one of the <see cref="DisconnectReasons"/>. The session is already reset.</summary>
public sealed class GameServerConnectionLostSignal : Signal<string, ClientEvent>;

/// <summary>The server accepted the login: the own user, and the answer's data.</summary>
public sealed class GameServerLoginResultSignal : Signal<User, KeyValueObject, ClientEvent>;

/// <summary>The server refused the login: one of the <see cref="ErrorCodes"/>, and a message.</summary>
public sealed class GameServerLoginErrorSignal : Signal<short, string, ClientEvent>;

/// <summary>The logout is done. There is no event when there was no connection.</summary>
public sealed class GameServerLogoutResultSignal : Signal<ClientEvent?>;

/// <summary>The lag in milliseconds, while the client's lag monitor is on.</summary>
public sealed class GameServerPingPongSignal : Signal<int, ClientEvent>;

/// <summary>An answer or a push of the game's own logic: its command code and its parameters.</summary>
public sealed class GameServerExtensionResponseSignal : Signal<string, KeyValueObject, ClientEvent>;

/// <summary>Asks to log out and to disconnect.</summary>
public sealed class DisconnectSignal : Signal;
