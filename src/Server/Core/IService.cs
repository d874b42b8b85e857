namespace Zelvendo.Server.Core;

/// <summary>
/// Marks a class that the server registers from the list in <c>Hosting/Discovery.cs</c>, makes once and hands to every
/// constructor that asks for it. Request handlers, web endpoints, listeners and checks are all interfaces derived from this one,
/// and a class may have several.
/// </summary>
public interface IService;

/// <summary>
/// Marks a record of figures with their defaults. It is injected like a service, and the operator changes it in the data folder's
/// settings.json, in a section with the record's name.
/// </summary>
public interface ISettings;

/// <summary>Runs before the ports open, with the database ready.</summary>
public interface IStartupListener : IService
{
    void OnStartup();
}

/// <summary>Runs when the server stops in order, while the users are still connected.</summary>
public interface IShutdownListener : IService
{
    void OnShutdown();
}
