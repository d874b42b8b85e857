using Zelvendo.Engine.Audio;
using static Zelvendo.Engine.Audio.Synthesiser;

namespace Zelvendo.Client.Frame.Audio;

/// <summary>
/// The interface's sounds, each synthesised when first asked for. The tunes share the key of C, so that they agree
/// when they overlap. Play one by dispatching <see cref="PlayAudioSignal"/>.
/// </summary>
public static class Sounds
{
    const int C4 = 60, Eb4 = 63, F4 = 65, G4 = 67, C5 = 72, E5 = 76, G5 = 79, A5 = 81, C6 = 84, E6 = 88, G6 = 91;

    /// <summary>A light wooden tap.</summary>
    public static AudioClip Click => field ??= new Synthesiser(0.07f)
        .Note(0, Pitch(G5), 0.07f, Timbre.Wood, glide: 0.8f)
        .Noise(0, 0.015f, 3000, 2000, level: 0.6f)
        .ToClip(nameof(Click), peak: 0.22f);

    /// <summary>Two rising drops.</summary>
    public static AudioClip Chat => field ??= new Synthesiser(0.4f)
        .Note(0, Pitch(A5), 0.16f, Timbre.Pure, glide: 1.12f)
        .Note(0.09f, Pitch(E6), 0.3f, Timbre.Chime, level: 0.7f)
        .ToClip(nameof(Chat), peak: 0.28f);

    /// <summary>A call to the table, rising by a fourth and a fifth.</summary>
    public static AudioClip Start => field ??= new Synthesiser(0.9f)
        .Arpeggio(0, gap: 0.11f, length: 0.65f, Timbre.Wood, G4, C5, G5)
        .ToClip(nameof(Start), peak: 0.36f);

    /// <summary>Tick, tock.</summary>
    public static AudioClip Timer => field ??= new Synthesiser(0.32f)
        .Arpeggio(0, gap: 0.22f, length: 0.08f, Timbre.Wood, E6, C6)
        .ToClip(nameof(Timer), peak: 0.24f);

    /// <summary>Two low buzzes, like a phone on a table.</summary>
    public static AudioClip Vibration => field ??= new Synthesiser(0.6f)
        .Repeat(12, (synth, i) => synth.Note(i * 0.032f + i / 6 * 0.12f, 156, 0.1f, Timbre.Chime))
        .ToClip(nameof(Vibration), peak: 0.36f);

    /// <summary>A rising fanfare that lands on a chord.</summary>
    public static AudioClip Win => field ??= new Synthesiser(1.6f)
        .Arpeggio(0, gap: 0.12f, length: 0.5f, Timbre.Chime, G4, C5, E5, G5)
        .Arpeggio(0.52f, gap: 0.012f, length: 1.3f, Timbre.Chime, C5, E5, G5, C6)
        .ToClip(nameof(Win), peak: 0.45f);

    /// <summary>Four slow steps down in the minor.</summary>
    public static AudioClip Lose => field ??= new Synthesiser(1.4f)
        .Arpeggio(0, gap: 0.2f, length: 0.8f, Timbre.Wood, G4, F4, Eb4, C4)
        .ToClip(nameof(Lose), peak: 0.32f);

    /// <summary>A quick sparkle upwards.</summary>
    public static AudioClip Reward => field ??= new Synthesiser(0.85f)
        .Arpeggio(0, gap: 0.06f, length: 0.55f, Timbre.Chime, E5, G5, C6, E6, G6)
        .ToClip(nameof(Reward), peak: 0.34f);

    /// <summary>Clay cracking, then coins spilling.</summary>
    public static AudioClip Canak => field ??= new Synthesiser(1.5f)
        .Note(0, 150, 0.3f, Timbre.Wood, glide: 0.5f)
        .Noise(0, 0.22f, 2600, 900, level: 3)
        .Noise(0.07f, 0.14f, 3800, 1800, level: 1.5f)
        .Repeat(16, (synth, i) =>
            synth.Note(0.16f + i * 0.058f + i * 7 % 3 * 0.012f, 1900 + i * 5 % 7 * 170, 0.3f, Timbre.Coin, 0.34f - i * 0.016f))
        .ToClip(nameof(Canak), peak: 0.48f);

    /// <summary>Pegs striking the pointer, slowing down as the wheel does: cubically, over six seconds.</summary>
    public static AudioClip FortuneWheel => field ??= new Synthesiser(5.5f)
        .Repeat(48, (synth, i) => synth.Note(6 * (1 - MathF.Cbrt(1 - i / 47.1f)), 1250 - i * 8, 0.04f, Timbre.Wood))
        .ToClip(nameof(FortuneWheel), peak: 0.2f);
}
