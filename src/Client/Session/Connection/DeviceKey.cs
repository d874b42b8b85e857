using Zelvendo.Client.App;
using Zelvendo.Client.Session.Login;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Session.Connection;

/// <summary>
/// The secret to which this device's guest account belongs, kept in the protected storage and made at the first connection.
/// One that was lost with unreadable secrets, or that is gone whole while this device's guest is known, is not replaced until
/// the player has agreed, since a new key is a new guest.
/// </summary>
public sealed class DeviceKey
{
    private const string Key = "deviceKey";

    private bool _mayReplaceLost;

    [Inject] public required ProtectedStorage ProtectedStorage { get; init; }
    [Inject] public required StoredCredentials Credentials { get; init; }
    [Inject] public required Bootstrap Bootstrap { get; init; }

    /// <summary>
    /// Where the unreadable secrets that held the key were set aside, or "" when the key is gone whole while its guest is
    /// known, until the player agrees to a new key; otherwise null.
    /// </summary>
    public string? Lost => IsMissing ? ProtectedStorage.Lost ?? (WasMade == true ? "" : null) : null;

    /// <summary>Whether it is not known yet if a key that is missing had ever been made.</summary>
    public bool IsUnsure => IsMissing && ProtectedStorage.Lost is null && WasMade is null;

    private bool IsMissing => Stored is null && !_mayReplaceLost;

    /// <summary>
    /// The device remembers its guest's name, or a server knows him; null while that server cannot be asked yet.
    /// </summary>
    private bool? WasMade => Credentials.GuestName is not null ? true : Bootstrap.Device.KnowsGuest();

    private string? Stored => ProtectedStorage.GetString(Key) is { Length: > 0 } key ? key : null;

    /// <summary>Lets a new key, and so a new guest, take the place of the lost one.</summary>
    public void ReplaceLost() => _mayReplaceLost = true;

    /// <summary>The key, made now if there is none; null while a lost one may not be replaced.</summary>
    public string? Get()
    {
        if (Stored is { } key)
            return key;
        if (Lost is not null || IsUnsure)
            return null;

        key = ConnectionSettings.NewDeviceKey();
        ProtectedStorage.SetString(Key, key);
        return key;
    }
}
