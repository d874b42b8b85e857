using Zelvendo.Engine.Audio;
using Zelvendo.Engine.Http;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.App;

/// <summary>What the machine lends the client: two stores, HTTP and sound.</summary>
/// <param name="storageFolder">One folder for each server, so that one server's password is never sent to another.</param>
public sealed class Device(Stage stage, string storageFolder, string? trustedFingerprint = null) : IDisposable
{
    public PreferenceStore Preferences { get; } = new(Path.Combine(storageFolder, "preferences.json"));

    public ProtectedStorage Secrets { get; } = new(Path.Combine(storageFolder, "protected"));

    public HttpService Http { get; } = new(stage.Post, trustedFingerprint);

    public AudioMixer Mixer { get; } = new();

    public void Dispose()
    {
        Preferences.Dispose();
        Http.Dispose();
    }
}
