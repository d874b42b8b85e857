using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Kavro;

/// <summary>The sounds of the cards, each synthesised when first asked for.</summary>
public static class KavroSounds
{
    const int C5 = 72, G5 = 79, C6 = 84, E6 = 88;

    /// <summary>Four cards flicked off the deck, in time with their flights.</summary>
    public static AudioClip CardDeal => field ??= new Synthesiser(0.35f)
        .Noise(0.1f, 0.06f, 2200, 4600, swell: 0.25f)
        .Noise(0.15f, 0.06f, 2400, 4800, level: 0.8f, swell: 0.25f)
        .Noise(0.2f, 0.06f, 2100, 4400, level: 0.9f, swell: 0.25f)
        .Noise(0.25f, 0.1f, 2300, 4700, level: 0.75f, swell: 0.2f)
        .ToClip(nameof(CardDeal), peak: 0.16f);

    /// <summary>A card landing on the felt.</summary>
    public static AudioClip CardPlay => field ??= new Synthesiser(0.16f)
        .Noise(0, 0.12f, 2600, 1200, swell: 0.2f)
        .Note(0.02f, 190, 0.1f, Timbre.Pure, level: 0.2f, glide: 0.6f)
        .ToClip(nameof(CardPlay), peak: 0.3f);

    /// <summary>The pile drawn across the table.</summary>
    public static AudioClip CardSweep => field ??= new Synthesiser(0.45f)
        .Noise(0, 0.45f, 900, 3400, swell: 0.45f)
        .ToClip(nameof(CardSweep), peak: 0.22f);

    /// <summary>A slap on the table and a bright chord.</summary>
    public static AudioClip Kavro => field ??= new Synthesiser(1)
        .Note(0, 170, 0.25f, Timbre.Pure, level: 2, glide: 0.5f)
        .Noise(0, 0.09f, 3000, 1500, level: 4)
        .Arpeggio(0.06f, gap: 0.035f, length: 0.85f, Timbre.Chime, C5, G5, C6, E6)
        .ToClip(nameof(Kavro), peak: 0.46f);
}
