/*
 * Binds the report service as a shared singleton, which posts complaints and suggestions.
 */
namespace Zelvendo.Client.Frame.Reports;

public static class ReportConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IReportService, Service>().Shared();
}
