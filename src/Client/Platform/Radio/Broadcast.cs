using NLayer;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Platform.Radio;

/// <summary>One connection to a station, downloaded and decoded into the mixer by a thread of its own.</summary>
sealed class Broadcast : IDisposable
{
    /// <summary>Gathered before playing, at first and after running dry, so that a slow line does not stutter.</summary>
    const float LeadSeconds = 0.5f;

    const int ChunkSamples = 4608;

    static readonly TimeSpan FullBufferPause = TimeSpan.FromMilliseconds(50);

    readonly CancellationTokenSource stopping = new();
    readonly Lock gate = new();
    readonly AudioMixer mixer;
    AudioStream? output;

    public Broadcast(Uri station, AudioMixer mixer, float volume)
    {
        (this.mixer, Volume) = (mixer, volume);
        new Thread(() => Run(station)) { IsBackground = true, Name = "Radio" }.Start();
    }

    public float Volume
    {
        get;
        set
        {
            lock (gate)
            {
                field = value;
                output?.Volume = value;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Asynchronously, so that the socket is not torn down on the caller's thread.
            stopping.CancelAsync();
            output?.Dispose();
        }
    }

    void Run(Uri station)
    {
        try
        {
            using var download = new StationStream(station, stopping.Token);
            Decode(download);
        }
        catch (Exception error)
        {
            // Any exception: a decoder that is fed rubbish fails in many ways, and none of them may end the game.
            if (!stopping.IsCancellationRequested)
                Log.Warning($"The radio fell silent: {error.Message}");
        }
        finally
        {
            output?.Paused = false;
        }
    }

    void Decode(StationStream download)
    {
        using var mp3 = new MpegFile(download);
        var stream = Open(mp3.SampleRate, mp3.Channels);
        var chunk = new float[ChunkSamples];
        for (int count; (count = mp3.ReadSamples(chunk, 0, chunk.Length)) > 0;)
        {
            download.NoteProgress();
            stream.Paused = stream.BufferedSeconds == 0 || (stream.Paused && stream.BufferedSeconds < LeadSeconds);
            for (var written = 0; (written += stream.Write(chunk.AsSpan(written..count))) <= count - mp3.Channels;)
            {
                if (stopping.Token.WaitHandle.WaitOne(FullBufferPause))
                    return;
            }
        }
    }

    AudioStream Open(int sampleRate, int channels)
    {
        lock (gate)
        {
            stopping.Token.ThrowIfCancellationRequested();
            output = mixer.OpenStream(sampleRate, channels);
            output.Volume = Volume;
            return output;
        }
    }
}
