namespace Zelvendo.Client.Session.Users;

/// <summary>A user changed: the user, and the names of the changed variables (none for a new privilege id).</summary>
public sealed class GameServerUserVariablesUpdateSignal : Signal<User, string[], ClientEvent>;
