namespace Zelvendo.Server;

/// <summary>The server could not start. The message is one line that tells the operator why.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
