/*
 * Binds the picture service as a shared singleton, giving its users one cache and queue.
 */
namespace Zelvendo.Client.Frame.ProfilePictures;

public static class ProfilePictureConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder) =>
        injectionBinder.Singleton<IProfilePictureService, Service>().Shared();
}
