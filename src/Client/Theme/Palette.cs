namespace Zelvendo.Client.Theme;

/// <summary>An evening card room: night-blue ground, paper panels under steel, gold for money and for whose turn it is.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Rgb(0x0F2638);
    public static readonly Color Steel = Color.Rgb(0x2B5878);
    public static readonly Color Teal = Color.Rgb(0x146978);
    public static readonly Color Felt = Color.Rgb(0x17745D);
    public static readonly Color Gold = Color.Rgb(0xF2B843);
    public static readonly Color Paper = Color.Rgb(0xFBF3E2);
    public static readonly Color Confirm = Color.Rgb(0x23975A);
    public static readonly Color Cancel = Color.Rgb(0xBF3C34);

    /// <summary>Tracks and wells sunk into paper.</summary>
    public static readonly Color Sand = Color.Rgb(0xE9DEC6);

    /// <summary>Outlines and dividers on paper.</summary>
    public static readonly Color Line = Color.Rgb(0xCDBF9F);

    /// <summary>Bars and pills laid over the ground.</summary>
    public static readonly Color Glass = Color.Rgb(0x06131F).WithAlpha(0.6f);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Color.Rgb(0x040C14).WithAlpha(0.7f);

    // Text on paper.
    public static readonly Color Ink = Color.Rgb(0x1A2233);
    public static readonly Color MutedInk = Color.Rgb(0x535C6B);
    public static readonly Color GoldInk = Color.Rgb(0x845408);
    public static readonly Color GreenInk = Color.Rgb(0x14683B);
    public static readonly Color RedInk = Color.Rgb(0xA82A24);

    // Text on the ground, on steel and on felt; and on gold.
    public static readonly Color Snow = Color.White;
    public static readonly Color Mist = Color.Rgb(0xBCD0DF);
    public static readonly Color LightGold = Color.Rgb(0xFFD875);
    public static readonly Color OnGold = Color.Rgb(0x3A2208);

    public static readonly Shadow SoftShadow = new(Color.Black.WithAlpha(0.4f), Blur: 14, Drop: 5);
}

/// <summary>The gradient of a button or header, and the colour of what is written on it.</summary>
public sealed record Finish(Color Top, Color Bottom, Color Content)
{
    public static readonly Finish Green = new(Color.Rgb(0x1F8F50), Color.Rgb(0x136839), Palette.Snow);
    public static readonly Finish Red = new(Color.Rgb(0xDB5246), Color.Rgb(0xAB2F2A), Palette.Snow);
    public static readonly Finish Gold = new(Color.Rgb(0xFFD875), Color.Rgb(0xE09E2B), Palette.OnGold);
    public static readonly Finish Steel = new(Color.Rgb(0x35688C), Color.Rgb(0x214763), Palette.Snow);
    public static readonly Finish Paper = new(Color.White, Color.Rgb(0xF7F0E0), Palette.Ink);

    // The two sides of a table: seats 1 and 3, and seats 2 and 4.
    public static readonly Finish OddSide = new(Color.Rgb(0x1B3F5C), Palette.Night, Palette.Snow);
    public static readonly Finish EvenSide = new(Color.Rgb(0x53283C), Color.Rgb(0x341626), Palette.Snow);

    public static readonly Finish Disabled = new(Color.Rgb(0x68717B), Color.Rgb(0x535B65), Color.Rgb(0xE9EDF1));
}
