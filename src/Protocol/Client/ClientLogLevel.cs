namespace Zelvendo.Protocol.Client;

/// <summary>The levels of <see cref="GameServerClient.AddLogListener"/>.</summary>
public enum ClientLogLevel { Debug, Info, Warning, Error }
