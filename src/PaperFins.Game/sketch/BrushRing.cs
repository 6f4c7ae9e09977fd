using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// A ring over the paper showing where the crayon, pen, eraser or stamp will land and how large it is (at the chosen brush size); hidden off the
/// paper and for the paint tool, which has no footprint.
/// </summary>
public sealed class BrushRing : Behaviour, ITickable
{
    public Process_Sketch? scSketch;
    public Picture? ImgRing;

    private G_Signal_Sketch.TOOL_COLOR stampSized = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
    private Vector2 stampSize;

    public void Tick()
    {
        if (ImgRing is null || scSketch is null)
            return;
        var size = Footprint();
        ImgRing.Enabled = scSketch.IsOverPaper(Input.PointerPosition) && size.X > 0f;
        if (!ImgRing.Enabled)
            return;
        // A little wider than the brush so the ring sits around what it paints, not on it; zoomed as the paper is.
        ImgRing.Size = size * scSketch.fZoom + new Vector2(4f, 4f);
        Transform.Position = new Vector3(Input.PointerPosition, Transform.Position.Z);
    }

    private Vector2 Footprint()
    {
        var signal = G_Signal_Sketch.Instance;
        var brush = scSketch!.BrushFootprint();
        if (brush != Vector2.Zero)
            return brush;
        if (signal.eSelectTool != G_Signal_Sketch.TOOLS.STAMP || signal.eSelColor == G_Signal_Sketch.TOOL_COLOR.RAINBOW)
            return Vector2.Zero;
        if (signal.eSelColor != stampSized)
        {
            // Looked up once per chosen stamp, not every frame.
            stampSized = signal.eSelColor;
            var stamp = Resources.Load<Sprite>(Process_Sketch.StampPath((int)stampSized));
            stampSize = stamp is null ? Vector2.Zero : new Vector2(stamp.Width, stamp.Height);
        }

        return stampSize;
    }
}
