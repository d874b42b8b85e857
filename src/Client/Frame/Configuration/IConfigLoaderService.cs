namespace Zelvendo.Client.Frame.Configuration;

/// <summary>Fetches the connection settings from the web host, and remembers them.</summary>
public interface IConfigLoaderService
{
    /// <summary>What the last load from the configured address delivered; null before the first.</summary>
    ConfigVO? Config { get; }

    /// <summary>The configured address.</summary>
    string GetURL();

    /// <summary>Loads from the configured address; once that has succeeded, only <paramref name="force"/> asks again.</summary>
    Promise<ConfigVO> Load(bool force = false);

    /// <summary>Loads from an address. What another than the configured one answers is not remembered.</summary>
    Promise<ConfigVO> Load(string? url, bool force);

    /// <summary>Whether the developer's settings are used, and nothing is fetched.</summary>
    bool IsCustomConfigEnabled();

    ConfigVO GetCustomConfig();
}
