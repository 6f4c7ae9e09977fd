using SkiaSharp;

namespace PaperFins.Assets.Toolkit;

/// <summary>The paints the pictures use, so that each picture reads as shapes and colours only.</summary>
internal static class Paints
{
    /// <summary>Flat fill without anti-aliasing: every pixel is exactly the colour or untouched (colour references).</summary>
    public static SKPaint Flat(SKColor color) => new() { Color = color, IsAntialias = false, Style = SKPaintStyle.Fill };

    /// <summary>Anti-aliased fill.</summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>Anti-aliased round stroke; pixels fully under a stroke of width 2 or more are exactly opaque.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Vertical gradient from top colour to bottom colour (stops spread evenly when none are given).</summary>
    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>Radial glow: colour at the centre fading to its transparent self at the radius.</summary>
    public static SKPaint Glow(float x, float y, float radius, SKColor color) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [color, color.WithAlpha(0)], null, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft, blurred fill for shadows and haze.</summary>
    public static SKPaint Soft(SKColor color, float blurSigma) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma),
    };
}
