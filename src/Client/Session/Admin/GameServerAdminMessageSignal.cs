namespace Zelvendo.Client.Session.Admin;

/// <summary>An administrator's message to everybody: sender, text and data.</summary>
public sealed class GameServerAdminMessageSignal : Signal<User?, string, KeyValueObject, ClientEvent>;
