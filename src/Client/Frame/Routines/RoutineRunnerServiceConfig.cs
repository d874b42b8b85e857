/*
 * Binds the routine runner as a singleton whose routines live under the injected ContextView.
 */
namespace Zelvendo.Client.Frame.Routines;

public static class RoutineRunnerServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IRoutineRunnerService, Service>();
}
