namespace Zelvendo.Client.Frame.Share;

/// <summary>Not part of the binding table: no screen shares this way.</summary>
public static class ShareServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IShareService, NativeShareService>().Shared();
}
