using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The crayon, pen and paint colours by <c>TOOL_COLOR</c>; rainbow gives white. The values after gold are the
/// player's own colours, newest first (while the stamp tool is on, the same numbers are stamps and paint nothing).
/// </summary>
internal static class SketchColours
{
    /// <summary>The colour value of the newest own colour; the others follow it.</summary>
    internal const int FirstOwn = 13;

    /// <summary>Own colours kept at most.</summary>
    internal const int OwnCount = 8;

    /// <summary>Own colour <paramref name="k"/> (0 newest) as its colour value.</summary>
    internal static G_Signal_Sketch.TOOL_COLOR Own(int k) => (G_Signal_Sketch.TOOL_COLOR)(FirstOwn + k);

    /// <summary>Which own colour a colour value is, or -1.</summary>
    internal static int OwnIndex(G_Signal_Sketch.TOOL_COLOR colour) =>
        (int)colour is >= FirstOwn and < FirstOwn + OwnCount ? (int)colour - FirstOwn : -1;

    /// <summary>An own colour's 0xRRGGBB as an opaque colour.</summary>
    internal static Color FromRgb(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>An opaque colour as 0xRRGGBB.</summary>
    internal static int ToRgb(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return (r << 16) | (g << 8) | b;
    }

    /// <summary>
    /// The order follows the enum's numbers, and the thirteen entries end at index 12, which GOLD's
    /// number must not exceed.
    /// </summary>
    private static readonly Color[] Table =
    [
        Color.White,
        new(1f, 0f, 0.129f),
        new(1f, 0.607f, 0f),
        new(1f, 0.921f, 0f),
        new(0.039f, 0.843f, 0f),
        new(0.255f, 0.607f, 1f),
        new(0.682f, 0.184f, 1f),
        new(0.733f, 0.443f, 0.255f),
        new(1f, 1f, 1f),
        new(0.8f, 0.8f, 0.8f),
        new(0.207f, 0.207f, 0.207f),
        new(0.9f, 0.9f, 0.9f),
        new(1f, 0.9f, 0.3f),
    ];

    internal static Color Of(G_Signal_Sketch.TOOL_COLOR colour)
    {
        var own = OwnIndex(colour);
        if (own >= 0)
        {
            var list = G_Data.Instance.nOwnColors;
            return own < list.Length ? FromRgb(list[own]) : Color.White;
        }

        return colour is > G_Signal_Sketch.TOOL_COLOR.RAINBOW and <= G_Signal_Sketch.TOOL_COLOR.GOLD ? Table[(int)colour] : Color.White;
    }

    /// <summary>
    /// Makes a colour the newest own colour (moved to the front if it is one already, the oldest dropped past
    /// eight), saves the list and chooses it.
    /// </summary>
    internal static void ChooseOwn(int rgb)
    {
        var data = G_Data.Instance;
        data.nOwnColors = [.. new[] { rgb & 0xFFFFFF }.Concat(data.nOwnColors.Where(c => c != (rgb & 0xFFFFFF))).Take(OwnCount)];
        G_SaveCtr.Instance.SaveOwnColors();
        G_Signal_Sketch.Instance.eSelColor = Own(0);
    }
}
