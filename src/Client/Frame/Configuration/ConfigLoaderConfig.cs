/*
 * Binds the loader of the connection settings to its interface as a shared singleton.
 */
namespace Zelvendo.Client.Frame.Configuration;

public static class ConfigLoaderConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IConfigLoaderService, Service>().Shared();
}
