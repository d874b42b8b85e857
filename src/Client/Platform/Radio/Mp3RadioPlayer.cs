/*
 * Holds at most one Broadcast, which does the downloading and decoding on its own thread. The
 * player only starts, replaces and disposes it, and remembers the volume between broadcasts.
 */
using Zelvendo.Client.App;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Platform.Radio;

/// <summary>Plays the MP3 stream at <see cref="BootstrapSettings.RadioStation"/>.</summary>
public sealed class Mp3RadioPlayer : IRadioPlayer
{
    Broadcast? broadcast;

    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required AudioMixer Mixer { get; init; }

    public bool HasStation => Station is not null;

    public float Volume
    {
        get;
        set
        {
            field = value;
            broadcast?.Volume = value;
        }
    } = 1;

    /// <summary>
    /// Null for a missing, relative or non-web address; Play then only stops what was playing.
    /// </summary>
    Uri? Station => Uri.TryCreate(Settings.RadioStation, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https" ? address : null;

    public void Play()
    {
        // Without this the earlier broadcast would play on with nothing left to stop it.
        Stop();
        if (Station is { } station)
            broadcast = new(station, Mixer, Volume);
    }

    public void Stop()
    {
        broadcast?.Dispose();
        broadcast = null;
    }
}
