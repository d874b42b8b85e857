/*
 * Binds the status service and its change signal as shared singletons; the service has that signal
 * injected.
 */
namespace Zelvendo.Client.Frame.Connectivity;

public static class InternetStatusConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<InternetStatusChangedSignal>().Shared();
        injectionBinder.Singleton<IInternetStatusService, Service>().Shared();
    }
}
