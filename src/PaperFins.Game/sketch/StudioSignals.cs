namespace PaperFins.Game.Sketch;

/// <summary>
/// What the fuller studio adds to the drawing screen's state: the brush size and the picker's way back. Lives for the whole run, like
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

    /// <summary>The tool the picker goes back to with the colour it took (crayon, pen or paint).</summary>
    public G_Signal_Sketch.TOOLS ePickReturn = G_Signal_Sketch.TOOLS.CRAYON;

    /// <summary>The picker took a colour: choose the newest own colour once the tool it goes back to shows.</summary>
    public bool bPicked;
}
