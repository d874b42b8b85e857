/*
 * Binds the audio signals, model and sound manager as shared instances, so that a dispatch
 * anywhere reaches the same signal, and has each signal run its command.
 */
namespace Zelvendo.Client.Frame.Audio;

public static class AudioServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<PlayAudioSignal>().Shared();
        injectionBinder.Singleton<PlayAudioIdSignal>().Shared();
        injectionBinder.Singleton<IAudioModel, AudioModel>().Shared();
        injectionBinder.Singleton<SoundManager>().Shared();
        commandBinder.On<PlayAudioSignal>().Run<PlayAudioCommand>();
        commandBinder.On<PlayAudioIdSignal>().Run<PlayAudioIdCommand>();
    }
}
