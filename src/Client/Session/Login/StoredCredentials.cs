/*
 * Persists which kind of login to repeat and the credentials it needs. Guest names and the kind go
 * to plain persistence, portal credentials to the protected storage. The credential keys get a
 * suffix while a custom configuration is enabled, but the kind has a single key for both cases.
 * Saving writes the credentials first and the kind last, so the kind does not name a login whose
 * data is still unwritten.
 */
using System.Text.Json;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Session.Login;

/// <summary>What the device remembers of past logins. Whatever holds a password is in the protected storage.</summary>
public sealed class StoredCredentials
{
    private const string KindKey = "loginType";
    private const string GuestKey = "login_guest";
    private const string PortalKey = "login_zelvendo";
    private const string SocialKey = "login_facebook";

    /// <summary>Keeps the logins on a developer's server apart from the real ones.</summary>
    private const string CustomSuffix = "_custom";

    [Inject] public required IPersistenceService PersistenceService { get; init; }
    [Inject] public required ProtectedStorage ProtectedStorage { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }

    /// <summary>The kind of login to repeat without asking, or <see cref="LoginType.NONE"/>.</summary>
    public LoginType Kind => PersistenceService.GetString(KindKey) switch
    {
        "facebook" => LoginType.FACEBOOK,
        "zelvendo" => LoginType.ZELVENDO,
        "guest" => LoginType.GUEST,
        _ => LoginType.NONE,
    };

    /// <summary>The name of this device's guest, or null.</summary>
    public string? GuestName => PersistenceService.GetString(Scoped(GuestKey)) is { Length: > 0 } name ? name : null;

    /// <summary>
    /// Null when nothing readable is stored. The record may still be incomplete, so callers check
    /// IsComplete.
    /// </summary>
    internal ZelvendoLoginRequestVO? Portal =>
        LoginJson.Read(ProtectedStorage.GetString(Scoped(PortalKey)), LoginJson.Default.ZelvendoLoginRequestVO);

    internal void SaveSocial() => SaveKind(LoginType.FACEBOOK);

    internal void SavePortal(ZelvendoLoginRequestVO credentials)
    {
        var json = JsonSerializer.Serialize(credentials, LoginJson.Default.ZelvendoLoginRequestVO);
        ProtectedStorage.SetString(Scoped(PortalKey), json);
        SaveKind(LoginType.ZELVENDO);
    }

    internal void SaveGuest(string name)
    {
        // Not flushed here; SaveKind calls Save after setting the kind.
        PersistenceService.SetString(Scoped(GuestKey), name);
        SaveKind(LoginType.GUEST);
    }

    /// <inheritdoc cref="ILoginService.ClearAuthenticationData"/>
    internal void Clear(bool deep, LoginType target)
    {
        // The kind goes whatever the arguments are. A shallow clear therefore stops the automatic
        // login but keeps the guest name and the portal credentials.
        PersistenceService.DeleteKey(KindKey);
        // The pattern groups as deep && (target is NONE or GUEST). A deep clear for GUEST removes
        // the guest names and leaves the portal record.
        if (deep && target is LoginType.NONE or LoginType.GUEST)
            DeleteBothForms(GuestKey, PersistenceService.DeleteKey);
        if (deep && target is LoginType.NONE or LoginType.FACEBOOK)
            PersistenceService.DeleteKey(SocialKey);
        if (deep && target is LoginType.NONE or LoginType.ZELVENDO)
            DeleteBothForms(PortalKey, ProtectedStorage.DeleteKey);
        PersistenceService.Save();
    }

    /// <summary>
    /// Deletes the plain and the suffixed key whichever configuration is active, for example
    /// login_guest and login_guest_custom.
    /// </summary>
    private static void DeleteBothForms(string key, Action<string> delete)
    {
        delete(key);
        delete(key + CustomSuffix);
    }

    private void SaveKind(LoginType kind)
    {
        // The lower-case enum name must match a case in Kind: GUEST is stored as "guest". A member
        // renamed here but not there would read back as NONE.
        PersistenceService.SetString(KindKey, kind.ToString().ToLowerInvariant());
        PersistenceService.Save();
    }

    private string Scoped(string key) => ConfigLoaderService.IsCustomConfigEnabled() ? key + CustomSuffix : key;
}
