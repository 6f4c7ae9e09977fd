using SkiaSharp;

namespace PaperFins.Assets.Toolkit;

/// <summary>Colour helpers: hex literals and quick tints, shades and blends.</summary>
internal static class Palette
{
    /// <summary>The dark, slightly warm ink of every outline.</summary>
    public static readonly SKColor Ink = new(0x22, 0x1C, 0x2A);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
        (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
        (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0, 255));
}
