namespace Zelvendo.Client.Session.Login;

/// <summary>Asks to log in as this device's guest.</summary>
public sealed class GuestLoginSignal : Signal;

/// <summary>Asks to log in through the social network.</summary>
public sealed class FacebookLoginSignal : Signal;

/// <summary>Asks to log in to a portal account. An incomplete record stands for the stored credentials.</summary>
public sealed class ZelvendoLoginSignal : Signal<ZelvendoLoginRequestVO>;

/// <summary>A login of this kind has begun.</summary>
public sealed class LoginStartSignal : Signal<LoginType>;

/// <summary>Whether a login produced credentials, and those. The game server has not seen them yet.</summary>
public sealed class LoginResultSignal : Signal<bool, LoginInfoVO>;

/// <summary>The server accepted the login, so the device may remember it.</summary>
public sealed class SaveLoginCredentialsSignal : Signal;
