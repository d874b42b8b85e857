/*
 * Carries out the two play signals: PlayAudioIdCommand finds a clip by name and dispatches
 * PlayAudioSignal, whose PlayAudioCommand plays it on the shared source.
 */
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Frame.Audio;

public sealed class PlayAudioCommand : Command
{
    [Inject] public required AudioClip Clip { get; init; }
    [Inject] public required float Volume { get; init; }
    [Inject] public required IAudioModel AudioModel { get; init; }

    public override void Execute()
    {
        // At master volume 0.5, a request at 0.15 comes to 0.075, below the 0.1 threshold, and is
        // skipped.
        if (AudioModel.IsAudible(Volume))
            AudioModel.Source.PlayOneShot(Clip, Volume * AudioModel.MasterVolume);
    }
}

public sealed class PlayAudioIdCommand : Command
{
    [Inject] public required string Id { get; init; }
    [Inject] public required float Volume { get; init; }
    [Inject] public required PlayAudioSignal PlayAudio { get; init; }
    [Inject] public required IAudioModel AudioModel { get; init; }

    public override void Execute()
    {
        // An unregistered name is silently ignored.
        if (AudioModel.GetClip(Id) is { } clip)
            PlayAudio.Dispatch(clip, Volume);
    }
}
