using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// The interface palette. It is built to sit with the twenty line colours and the series theme colours:
/// a deep ink for text and glyphs, warm paper for panels, and a gold accent that belongs to coins and rewards.
/// docs/ART.md lists the contrast of each text pairing.
/// </summary>
public static class ArtPalette
{
    /// <summary>Text and icon glyphs on light surfaces.</summary>
    public static readonly SKColor Ink = new(0x26, 0x2B, 0x55);

    /// <summary>Secondary text on light surfaces (labels, counts).</summary>
    public static readonly SKColor InkSoft = new(0x55, 0x5B, 0x82);

    /// <summary>Panels, popups and the target-word slots.</summary>
    public static readonly SKColor Paper = new(0xFF, 0xF8, 0xEC);

    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>Coins, stars, the second tone of every icon.</summary>
    public static readonly SKColor Gold = new(0xFF, 0xB8, 0x2E);

    public static readonly SKColor GoldDeep = new(0xE0, 0x84, 0x00);

    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x7A);

    /// <summary>Close, wrong word, the first gift box.</summary>
    public static readonly SKColor Coral = new(0xFF, 0x6B, 0x5E);

    public static readonly SKColor CoralDeep = new(0xC8, 0x3A, 0x32);

    /// <summary>Play and continue buttons, the second gift box.</summary>
    public static readonly SKColor Teal = new(0x12, 0xA5, 0x94);

    public static readonly SKColor TealDeep = new(0x0B, 0x7A, 0x6E);

    /// <summary>The third gift box and the reminder accents.</summary>
    public static readonly SKColor Violet = new(0x7B, 0x5C, 0xE6);

    public static readonly SKColor VioletDeep = new(0x56, 0x3B, 0xB8);

    /// <summary>The text colour of the bright special chapters.</summary>
    public static readonly SKColor DeepBlue = new(0x16, 0x26, 0x77);

    /// <summary>Greyed-out letters after the fan.</summary>
    public static readonly SKColor Mist = new(0xB4, 0xB9, 0xCF);

    /// <summary>The colour the found words take on their way into the sun.</summary>
    public static readonly SKColor Sun = new(0xFF, 0xC8, 0x64);

    public static readonly SKColor Shadow = new(0x10, 0x12, 0x30, 0x50);

    /// <summary>Every pairing of text and the surface it is set on, with what it is used for.</summary>
    public static IReadOnlyList<(string Use, SKColor Text, SKColor Surface)> TextPairs { get; } =
    [
        ("panel text, target slots", Ink, Paper),
        ("labels on panels", InkSoft, Paper),
        ("button labels on white", Ink, White),
        ("grid letters on the white cell", Ink, White),
        ("titles on the special chapters' bright ribbons", DeepBlue, GoldLight),
        ("white text on the play button", White, TealDeep),
        ("white text on the close and wrong banners", White, CoralDeep),
        ("white text on the popup header", White, VioletDeep),
        ("white text on the ink title ribbon", White, Ink),
        ("coin count on the ink coin panel", GoldLight, Ink),
    ];

    /// <summary>Contrast ratio of two opaque colours, as used for text legibility (1 to 21).</summary>
    public static double ContrastRatio(SKColor a, SKColor b)
    {
        var la = RelativeLuminance(a);
        var lb = RelativeLuminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double RelativeLuminance(SKColor c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Scale(SKColor c, float r, float g, float b) => new(
        (byte)Math.Clamp(Math.Round(c.Red * r), 0, 255),
        (byte)Math.Clamp(Math.Round(c.Green * g), 0, 255),
        (byte)Math.Clamp(Math.Round(c.Blue * b), 0, 255),
        c.Alpha);

    public static SKColor FromHex(string rrggbb) => new(
        Convert.ToByte(rrggbb[..2], 16),
        Convert.ToByte(rrggbb[2..4], 16),
        Convert.ToByte(rrggbb[4..6], 16));
}
