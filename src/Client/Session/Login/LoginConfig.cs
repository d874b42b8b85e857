/*
 * Wires the login signals to their commands and binds the login service and the credential store.
 * A login request runs one of the direct login commands, whose result goes to LoginResultCommand.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Login;

public static class LoginConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<LoginStartSignal>();
        commandBinder.On<LoginResultSignal>().Run<LoginResultCommand>();
        commandBinder.On<FacebookLoginSignal>().Run<FacebookLogin2Command>();
        commandBinder.On<ZelvendoLoginSignal>().Run<ZelvendoLogin2Command>();
        commandBinder.On<GuestLoginSignal>().Run<GuestLogin2Command>();
        // The commands run in order: one whose kind does not match returns and lets the next try,
        // and the one that saves ends the sequence.
        commandBinder.On<SaveLoginCredentialsSignal>().InSequence()
            .Run<SaveFacebookLoginCredentialsCommand>()
            .Run<SaveZelvendoLoginCredentialsCommand>()
            .Run<SaveGuestLoginCredentialsCommand>();

        // Bound only if it is not bound yet; the command is attached either way.
        if (!injectionBinder.IsBound<GameServerLoginErrorSignal>())
            injectionBinder.Singleton<GameServerLoginErrorSignal>().Shared();
        commandBinder.On<GameServerLoginErrorSignal>().Run<LoginErrorCommand>();

        injectionBinder.Singleton<ILoginService, Service>().Shared();
        injectionBinder.Singleton<StoredCredentials>();
    }
}
