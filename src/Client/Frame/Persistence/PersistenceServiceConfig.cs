/*
 * Binds persistence to the preference store, which reaches the disk on Save or Dispose.
 */
namespace Zelvendo.Client.Frame.Persistence;

public static class PersistenceServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IPersistenceService, PreferencesService>().Shared();
}
