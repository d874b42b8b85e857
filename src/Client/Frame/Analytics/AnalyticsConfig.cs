/*
 * Binds one shared AnalyticsService, so that those who inject the interface see the same adapters.
 */
namespace Zelvendo.Client.Frame.Analytics;

public static class AnalyticsConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IAnalyticsService, AnalyticsService>().Shared();
}
