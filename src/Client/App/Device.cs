using System.Runtime.InteropServices;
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

    /// <summary>
    /// Why nothing can be saved in the storage folder, such as a folder that its owner made read-only; null when it can be.
    /// Asked once the stores have been read, it tries a file of its own and touches theirs not at all.
    /// </summary>
    public string? CannotSave
    {
        get
        {
            var probe = Path.Combine(storageFolder, $".can-save-{Environment.ProcessId}");
            try
            {
                Directory.CreateDirectory(storageFolder);
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
                return null;
            }
            catch (Exception error) when (DataFile.IsFileError(error))
            {
                return Reason(error);
            }
        }
    }

    /// <summary>
    /// The system's words for a file error's number, without the name of the file tried, which a message gives.
    /// </summary>
    public static string Reason(Exception error) => error switch
    {
        IOException { HResult: > 0 and < 4096 } => Marshal.GetPInvokeErrorMessage(error.HResult),
        UnauthorizedAccessException when !OperatingSystem.IsWindows() => Marshal.GetPInvokeErrorMessage(13),
        _ => error.Message,
    };

    public string StorageFolder => storageFolder;

    /// <summary>What the program found wrong with its files, for the splash screen to tell.</summary>
    public StartTroubles Troubles { get; init; } = new();

    /// <summary>
    /// Whether a guest of this device is known beyond its own files, as the built-in server's accounts know him: then a device
    /// key that is gone whole was lost, not never made. Null while it is not known yet.
    /// </summary>
    public Func<bool?> KnowsGuest { get; set; } = () => false;

    /// <summary>Whether the player has been told of <see cref="CannotSave"/> in this run.</summary>
    public bool HasToldCannotSave { get; set; }

    public void Dispose()
    {
        Preferences.Dispose();
        Http.Dispose();
    }
}
