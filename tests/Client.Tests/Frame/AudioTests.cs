/*
 * Checks how loud a clip comes out of the mixer, and that the built-in sounds keep to limits of
 * length and level. The volume test registers a clip of one sample, plays it through signals and
 * mixes by hand, so no audio device is needed. The other test reads the samples directly.
 */
using System.Reflection;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Tests.Frame;

public sealed class AudioTests : FrameFixture
{
    readonly AudioMixer mixer = new();

    public AudioTests()
    {
        Binder.Instance(mixer);
        Configure(AudioServiceConfig.Configure);
    }

    /// <summary>
    /// Two plays add up: 0.25 × 0.11 × 2 = 0.055. A product of 0.1 is silent, and so is volume 5 at
    /// master 0.1, although the bare product is 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.11f, 0.055f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(1, 0.1f, 0)]
    [InlineData(0.1f, 5, 0)]
    [InlineData(0, 1, 0)]
    public void A_clip_plays_at_the_product_of_the_volumes_unless_that_is_too_quiet(float master, float volume, float heard)
    {
        var model = Binder.Get<IAudioModel>();
        model.MasterVolume = master;
        model.RegisterClip("beep", new("beep", [0.25f]));

        Binder.Get<PlayAudioSignal>().Dispatch(model.GetClip("beep")!, volume);
        Binder.Get<PlayAudioIdSignal>().Dispatch("beep", volume);
        Binder.Get<PlayAudioIdSignal>().Dispatch("unknown", volume);

        var output = new float[AudioMixer.Channels];
        mixer.Mix(output);
        Assert.Equal(heard, output[0], precision: 5);
        Assert.Equal(heard > 0 ? 1 : 0, Context.View.Children.Count);
    }

    [Fact]
    public void Every_sound_is_short_soft_and_free_of_clicks()
    {
        // Reflection picks up new sounds by itself. Each public static property of these holders
        // must therefore be an AudioClip, or the cast throws.
        var clips = new[] { typeof(Sounds), typeof(KavroSounds) }
            .SelectMany(holder => holder.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(property => (AudioClip)property.GetValue(null)!);

        Assert.All(clips, clip =>
        {
            var levels = clip.Samples.ToArray().Select(MathF.Abs).ToList();
            Assert.InRange(clip.Seconds, 0.05f, 6);
            Assert.All(levels, level => Assert.True(level <= 0.5f));
            Assert.InRange(levels.Max(), 0.1f, 0.5f);
            // A clip that starts or ends away from zero would jump, which is heard as a click.
            Assert.InRange(levels[0] + levels[^1], 0, 0.001f);
        });
    }
}
