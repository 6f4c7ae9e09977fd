namespace PaperFins.Game.Sketch;

/// <summary>
/// What the fuller studio adds to the drawing screen's state: the brush size. Lives for the whole run, like
/// <see cref="G_Signal_Sketch"/>, so the size survives leaving the studio.
/// </summary>
public sealed class StudioSignals
{
    internal static StudioSignals? me;

    public static StudioSignals Instance => me ??= new StudioSignals();

    /// <summary>Brush sizes for crayon, pen and eraser; medium is the brush as it was drawn.</summary>
    public const int BRUSH_SMALL = 0;
    public const int BRUSH_MEDIUM = 1;
    public const int BRUSH_LARGE = 2;

    /// <summary>Brush size of crayon, pen and eraser: <see cref="BRUSH_SMALL"/> .. <see cref="BRUSH_LARGE"/>.</summary>
    public int nBrushSize = BRUSH_MEDIUM;
}
