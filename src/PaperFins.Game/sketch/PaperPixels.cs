using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The paper's size and the pixel views the drawing tools work on. A pixel is one little-endian uint
/// (red in the low byte, alpha in the high byte), so one read or write moves a whole RGBA pixel.
/// </summary>
internal static class PaperPixels
{
    internal const int Width = 520;
    internal const int Height = 366;

    /// <summary>Alpha 0.5 on the byte scale: 128 / 255 is the first value at or above one half.</summary>
    internal const byte HalfAlpha = 128;

    /// <summary>Alpha 0.95 on the byte scale: 243 / 255 is the first value at or above it.</summary>
    internal const byte StampAlpha = 243;

    /// <summary>White with alpha 0, what a drawing holds outside its shape.</summary>
    internal const uint ClearWhite = 0x00FFFFFF;

    /// <summary>Opaque white: the uncoloured paper inside the shape, as a stored drawing comes back.</summary>
    internal const uint OpaqueWhite = 0xFFFFFFFF;

    /// <summary>0.03 of a channel: 7 of 255 steps.</summary>
    internal const int RegionTolerance = 7;

    internal static Span<uint> Of(Texture texture) => MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());

    internal static uint Alpha(uint pixel) => pixel >> 24;

    internal static uint Pack(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }

    internal static bool IsPaperSized(Texture? texture) => texture is { Width: Width, Height: Height };

    /// <summary>The paper pixel a brush's lower-left corner lands on, truncated toward zero as the tools place it.</summary>
    internal static (int X, int Y) LowerLeft(float x, float y, int w, int h) =>
        ((int)(x + Width / 2f - w / 2f), (int)(y + Height / 2f - h / 2f));
}
