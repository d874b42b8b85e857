/*
 * Stores an accepted login on the device. The three commands run as a sequence, and the kind of
 * the service's Info decides which of them saves. The base class does the check and the ending;
 * the subclasses only choose what to store.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Login;

/// <summary>Remembers an accepted login of one kind, and then ends the sequence.</summary>
public abstract class SaveLoginCredentialsCommand(LoginType kind) : Command
{
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required StoredCredentials Stored { get; init; }

    public sealed override void Execute()
    {
        // Returning without Fail lets the next command in the sequence try. Without any Info, none
        // of them saves.
        if (LoginService.Info is not { } info || info.Type != kind)
            return;

        Log.Info($"Login: signed in, {kind}");
        Save(info);
        Fail();
    }

    protected abstract void Save(LoginInfoVO info);
}

/// <summary>Stores no token: the next login asks the social network again.</summary>
public sealed class SaveFacebookLoginCredentialsCommand() : SaveLoginCredentialsCommand(LoginType.FACEBOOK)
{
    protected override void Save(LoginInfoVO info) => Stored.SaveSocial();
}

public sealed class SaveZelvendoLoginCredentialsCommand() : SaveLoginCredentialsCommand(LoginType.ZELVENDO)
{
    protected override void Save(LoginInfoVO info) =>
        Stored.SavePortal(new() { Id = info.Id, Username = info.Username, Password = info.Password });
}

/// <summary>Stores the name that the server gave the guest.</summary>
public sealed class SaveGuestLoginCredentialsCommand() : SaveLoginCredentialsCommand(LoginType.GUEST)
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    protected override void Save(LoginInfoVO info)
    {
        var me = GameServerService.Me;
        // An empty screen name falls back to the account name: with Name "42" the guest is stored
        // as "Misafir_42".
        var name = UserHelper.ScreenName(me) is { Length: > 0 } screenName ? screenName : $"Misafir_{me?.Name}";
        // This is the service's own Info object, so the name in memory changes along with the
        // stored one.
        info.Id = info.Username = name;
        Stored.SaveGuest(name);
    }
}
