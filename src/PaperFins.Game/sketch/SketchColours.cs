using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The crayon, pen and paint colours by <c>TOOL_COLOR</c>; rainbow and the stamp-only numbers give white.</summary>
internal static class SketchColours
{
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

    internal static Color Of(G_Signal_Sketch.TOOL_COLOR colour) =>
        colour is > G_Signal_Sketch.TOOL_COLOR.RAINBOW and <= G_Signal_Sketch.TOOL_COLOR.GOLD ? Table[(int)colour] : Color.White;
}
