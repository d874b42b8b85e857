using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Session.Connection;

/// <summary>
/// The secret to which this device's guest account belongs, kept in the protected storage and made at the first connection.
/// One that was lost with unreadable secrets is not replaced until the player has agreed, since a new key is a new guest.
/// </summary>
public sealed class DeviceKey
{
    private const string Key = "deviceKey";

    private bool _mayReplaceLost;

    [Inject] public required ProtectedStorage ProtectedStorage { get; init; }

    /// <summary>
    /// Where the unreadable secrets that held the key were set aside, until the player agrees to a new key; otherwise null.
    /// </summary>
    public string? Lost => Stored is null && !_mayReplaceLost ? ProtectedStorage.Lost : null;

    private string? Stored => ProtectedStorage.GetString(Key) is { Length: > 0 } key ? key : null;

    /// <summary>Lets a new key, and so a new guest, take the place of the lost one.</summary>
    public void ReplaceLost() => _mayReplaceLost = true;

    /// <summary>The key, made now if there is none; null while a lost one may not be replaced.</summary>
    public string? Get()
    {
        if (Stored is { } key)
            return key;
        if (Lost is not null)
            return null;

        key = ConnectionSettings.NewDeviceKey();
        ProtectedStorage.SetString(Key, key);
        return key;
    }
}
