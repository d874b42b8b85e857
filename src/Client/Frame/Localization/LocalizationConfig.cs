/*
 * Binds the language-change signal and the localization service as shared singletons, so their
 * users get the same instances.
 */
namespace Zelvendo.Client.Frame.Localization;

public static class LocalizationConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<LanguageChangedSignal>().Shared();
        injectionBinder.Singleton<ILocalizationService, Service>().Shared();
    }
}
