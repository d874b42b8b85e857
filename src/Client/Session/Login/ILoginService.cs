namespace Zelvendo.Client.Session.Login;

/// <summary>The login in progress, and the automatic login from what the device remembers.</summary>
public interface ILoginService
{
    /// <summary>The last credentials that a login produced, whatever the server then said of them.</summary>
    LoginInfoVO? Info { get; }

    /// <summary>Whether <see cref="TryLogin"/> has a login to repeat.</summary>
    bool HasLoginInfo();

    /// <summary>Repeats the remembered kind of login; false when there is none.</summary>
    bool TryLogin();

    /// <summary>Whether the start-up settings ask for the developer's login instead of a choice.</summary>
    bool IsCustomLoginEnabled();

    LoginInfoVO GetCustomLoginInfo();

    /// <summary>Forgets the kind of login, so that none is repeated.</summary>
    /// <param name="deep">Whether stored credentials go too.</param>
    /// <param name="target">Whose credentials; <see cref="LoginType.NONE"/> means all.</param>
    void ClearAuthenticationData(bool deep, LoginType target);
}
