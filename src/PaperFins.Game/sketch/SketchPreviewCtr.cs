using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The live preview on the drawing screen: the fish being coloured swims to and fro in a small window,
/// breathing and turning as it does in the bowl, and shows the finished picture the bowl will show. The
/// picture is made again only when the paper has changed (a stroke, fill, stamp, undo or redo applies it),
/// so there is at most one upload per change. A press on the window hides it; the preview button shows it.
/// </summary>
public sealed class SketchPreviewCtr : Behaviour, ITickable
{
    // As the bowl's fish breathe: a swell of 2 % of the size, 0.05 % a tick.
    private const float BreathStep = 0.0005f;
    private const float BreathMax = 0.02f;

    public Process_Sketch? scSketch;

    /// <summary>The window with its frame; hidden and shown by the player.</summary>
    public SceneObject? goWindow;

    /// <summary>The swimming fish, whose picture shows <see cref="txPreview"/>.</summary>
    public SceneObject? goFish;

    public Picture? ImgFish;

    /// <summary>The fish's size in the window at rest.</summary>
    public float fFishScale = 0.22f;

    /// <summary>How far the fish swims either side of the window's middle, in world units.</summary>
    public float fSwimRange = 30f;

    /// <summary>World units a tick.</summary>
    public float fSwimSpeed = 0.35f;

    public Texture? txPreview;

    public float fX;
    public float fAddScale;
    public bool bScaleUp = true;
    public bool bLeft = true;

    /// <summary>Pictures composed so far (the tests count them against the changes).</summary>
    public int nComposed;

    private int paperVersion = -1;
    private Texture? paperSeen;
    private Texture? lineSeen;
    private float bobPhase;

    public void Tick()
    {
        if (goWindow is null || !goWindow.ActiveInHierarchy)
            return;
        Refresh();
        Swim();
    }

    /// <summary>Composes the picture again when the paper (or the fish opened) changed since the last time.</summary>
    public void Refresh()
    {
        if (scSketch is { bShapeMode: true, ShapePreview: { } shape } && ImgFish is not null)
        {
            // The shape being drawn: its picture is remade by the canvas after each stroke.
            if (shape == paperSeen && shape.Version == paperVersion)
                return;
            paperSeen = shape;
            lineSeen = null;
            paperVersion = shape.Version;
            ImgFish.Texture = shape;
            ImgFish.Size = new Vector2(shape.Width, shape.Height);
            nComposed++;
            return;
        }

        if (scSketch is not { txPaper: { } paper, txOrignal: { } reference, txFishLine: { } line } || ImgFish is null)
            return;
        if (paper == paperSeen && line == lineSeen && paper.Version == paperVersion)
            return;
        paperSeen = paper;
        lineSeen = line;
        paperVersion = paper.Version;
        if (txPreview is null || txPreview.Width != paper.Width || txPreview.Height != paper.Height)
            txPreview = new Texture(paper.Width, paper.Height, "sketch preview");
        FishComposer.Compose(paper, reference, line, txPreview);
        txPreview.Apply();
        ImgFish.Texture = txPreview;
        ImgFish.Size = new Vector2(paper.Width, paper.Height);
        nComposed++;
    }

    private void Swim()
    {
        if (goFish is null)
            return;
        fX += bLeft ? -fSwimSpeed : fSwimSpeed;
        if (fX <= -fSwimRange)
            bLeft = false;
        else if (fX >= fSwimRange)
            bLeft = true;

        fAddScale += bScaleUp ? BreathStep : -BreathStep;
        if (fAddScale >= BreathMax)
            bScaleUp = false;
        else if (fAddScale <= 0f)
            bScaleUp = true;

        bobPhase += 0.03f;
        goFish.Transform.LocalPosition = new Vector3(fX, MathF.Sin(bobPhase) * 3f, 0f);
        // The drawing faces left; swimming right it is mirrored, as in the bowl.
        var s = fFishScale * (1f + fAddScale);
        goFish.Transform.LocalScale = new Vector3(bLeft ? s : -s, s, 1f);
    }
}
