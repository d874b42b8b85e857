/*
 * Checks the mixer by playing clips or writing streams and then pulling frames with Pull, which
 * returns interleaved samples for both channels. Each pull moves the playback on, so the expected
 * numbers depend on the pulls before it. The last test inspects a synthesised clip directly,
 * without the mixer.
 */
using Zelvendo.Engine.Audio;

namespace Zelvendo.Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no voices carry over.
    /// </summary>
    readonly AudioMixer mixer = new();

    [Fact]
    public void Clips_overlap_at_their_volumes_continue_across_pulls_and_end()
    {
        mixer.Play(new("long", [0.5f, 0.25f, -0.5f]));
        mixer.Play(new("short", [0.25f]), volume: 0.5f);

        // The first frame is 0.5 + 0.25 × 0.5 = 0.625 on both sides. The short clip has then
        // ended, which leaves 0.25.
        Assert.Equal([0.625f, 0.625f, 0.25f, 0.25f], Pull(2));
        Assert.Equal([-0.5f, -0.5f, 0, 0], Pull(2));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_pile_of_clips_is_bounded_in_number_and_in_level()
    {
        for (var i = 0; i < 1000; i++)
            mixer.Play(new("loud", [0.9f, -0.9f]));

        Assert.Equal(AudioMixer.MaxVoices, mixer.VoiceCount);
        Assert.All(Pull(2), sample => Assert.InRange(MathF.Abs(sample), 0.9f, 1));
    }

    [Fact]
    public void A_stream_takes_what_fits_wraps_around_and_is_silent_when_dry_paused_or_closed()
    {
        // Room for 2.5 frames holds two whole ones, so four of the six samples fit.
        var stream = mixer.OpenStream(bufferSeconds: 2.5f / AudioMixer.SampleRate);

        Assert.Equal(4, stream.Write([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f]));
        Assert.Equal([0.1f, 0.2f], Pull(1));
        Assert.Equal(2, stream.Write([0.5f, 0.6f]));
        stream.Paused = true;
        Assert.Equal([0, 0], Pull(1));
        stream.Paused = false;
        Assert.Equal([0.3f, 0.4f, 0.5f, 0.6f, 0, 0], Pull(3));

        stream.Write([0.1f, 0.1f]);
        stream.Dispose();
        Assert.Equal([0, 0], Pull(1));
    }

    [Fact]
    public void A_mono_stream_at_half_the_rate_is_interpolated_onto_both_sides()
    {
        var stream = mixer.OpenStream(AudioMixer.SampleRate / 2, channels: 1);
        stream.Volume = 0.5f;
        stream.Write([0, 1, 0]);

        // Each input sample spans two output frames: 0, 0.5, 1, 0.5, then halved by the volume.
        Assert.Equal([0, 0, 0.25f, 0.25f, 0.5f, 0.5f, 0.25f, 0.25f], Pull(4));
    }

    [Fact]
    public void A_synthesised_note_has_its_pitch_and_peak_and_starts_and_ends_in_silence()
    {
        var samples = new Synthesiser(1).Note(0, Synthesiser.Pitch(81), 2, Timbre.Pure).ToClip("A5", 0.4f).Samples.ToArray();

        // Each rise through zero begins a cycle, so the count is about 880.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is (First: <= 0, Second: > 0)), 879, 881);
        Assert.Equal(0.4f, samples.Max(MathF.Abs), precision: 4);
        Assert.Equal((0, 0), (MathF.Abs(samples[0]), MathF.Abs(samples[^1])));
    }

    float[] Pull(int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        // NaN exposes samples that the mixer leaves unwritten.
        Array.Fill(output, float.NaN);
        mixer.Mix(output);
        return output;
    }
}
