using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The tools themselves: what a press, a drag and a release on the paper do, and undo and redo.</summary>
public sealed partial class Process_Sketch
{
    public void OnPointerPress(PointerEvent e)
    {
        if (!IsOpen)
            return;
        var at = PaperPoint(e.Position);
        if (bShapeMode)
        {
            ShapePress(at);
            vLastPos = at;
            return;
        }

        switch (G_Signal_Sketch.Instance.eSelectTool)
        {
            case G_Signal_Sketch.TOOLS.CRAYON:
                Told(FishStory.BRUSH_KIND.CRAYON, at, null, PaperPixels.Pack(CheckPaintColor()));
                DoDrawing_Crayon(at, true);
                break;
            case G_Signal_Sketch.TOOLS.PAINT:
                DoDrawing_Paint(at);
                break;
            case G_Signal_Sketch.TOOLS.STAMP:
                DoDrawing_Stamp(at);
                break;
            case G_Signal_Sketch.TOOLS.PEN:
                Told(FishStory.BRUSH_KIND.PEN, at, null, PaperPixels.Pack(CheckPaintColor()));
                DoDrawing_Pen(at, true);
                break;
            case G_Signal_Sketch.TOOLS.ERASER:
                Told(FishStory.BRUSH_KIND.ERASER, at, null, PaperPixels.Pack(CheckPaintColor()));
                Brush(Eraser(), at, true);
                break;
            case G_Signal_Sketch.TOOLS.PICKER:
                PickColour(at);
                break;
        }

        vLastPos = at;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (!IsOpen)
            return;
        var at = PaperPoint(e.Position);
        if (bShapeMode)
        {
            ShapeStroke(vLastPos, at, press: false);
            vLastPos = at;
            return;
        }

        switch (G_Signal_Sketch.Instance.eSelectTool)
        {
            // The paint is worked out once a drag, for the stroke and its story alike.
            case G_Signal_Sketch.TOOLS.CRAYON:
                var crayonPaint = PaperPixels.Pack(CheckPaintColor());
                Told(FishStory.BRUSH_KIND.CRAYON, at, vLastPos, crayonPaint);
                Stroke(Crayon(), at, CrayonSpacing, crayonPaint);
                break;
            case G_Signal_Sketch.TOOLS.PEN:
                var penPaint = PaperPixels.Pack(CheckPaintColor());
                Told(FishStory.BRUSH_KIND.PEN, at, vLastPos, penPaint);
                Stroke(Pen(), at, PenSpacing, penPaint);
                break;
            case G_Signal_Sketch.TOOLS.ERASER:
                var eraserPaint = PaperPixels.Pack(CheckPaintColor());
                Told(FishStory.BRUSH_KIND.ERASER, at, vLastPos, eraserPaint);
                Stroke(Eraser(), at, PenSpacing, eraserPaint);
                break;
        }

        vLastPos = at;
    }

    /// <summary>A press, and the stroke dragged from it, make one step of the history; the shape's preview follows each stroke.</summary>
    public void OnPointerRelease(PointerEvent e)
    {
        History.Commit();
        if (bShapeMode && IsOpen)
            RefreshShapePreview();
        // An outline's strokes are no part of the colouring's story.
        if (!bShapeMode)
            Story.Mark(FishStory.STEP.COMMIT);
    }

    public void Tick()
    {
        if (!IsOpen)
        {
            bShownToKeys = false;
            return;
        }

        // The drawing screen opens with the arrows on the virtual pointer: the ring waits for Tab.
        if (!bShownToKeys && Scene.Current is { } opened)
        {
            bShownToKeys = true;
            opened.Focus.Hide();
        }

        if (Input.WasPressed('Z', KeyModifiers.Control))
            Undo();
        if (Input.WasPressed('Y', KeyModifiers.Control) || Input.WasPressed('Z', KeyModifiers.Control | KeyModifiers.Shift))
            Redo();
        // The colouring tools' keys have no meaning while an outline is drawn; zoom has.
        if (!bShapeMode)
            ToolKeys();
        TickZoom();
        // With a drawing tool in hand the arrows move the virtual pointer over the paper.
        if (Scene.Current is { } scene && Enum.IsDefined(G_Signal_Sketch.Instance.eSelectTool))
            scene.VirtualPointer.ArrowsMoveIt = true;
    }

    private bool bShownToKeys;

    public void Undo()
    {
        if (!bShapeMode)
            Story.Mark(FishStory.STEP.UNDO);
        Stepped(History.Undo());
    }

    public void Redo()
    {
        if (!bShapeMode)
            Story.Mark(FishStory.STEP.REDO);
        Stepped(History.Redo());
    }

    private void Stepped(RectInt changed)
    {
        Upload(changed);
        if (bShapeMode && !changed.IsEmpty)
        {
            bDrawn = true;
            RefreshShapePreview();
        }
    }

    /// <summary>
    /// SetEditPaper sets Editing and SaveFish clears it, while the texture fields keep their
    /// values. The tools use txPaper and txOrignal without checking them again, so this test has to
    /// come before them.
    /// </summary>
    private bool IsOpen => Editing == this && txPaper is not null && txOrignal is not null;

    /// <summary>
    /// The pointer relative to the paper's centre, through the paper's zoom and pan, on the story's grid (a
    /// sixty-fourth of a pixel, far finer than any zoom shows), so the story holds every point exactly.
    /// </summary>
    private Vector3 PaperPoint(Vector2 world)
    {
        var p = Owner.Transform.InverseTransformPoint(world);
        return new Vector3(FishStory.Snap(p.X), FishStory.Snap(p.Y), 0f);
    }

    /// <summary>Tells the story of a press (<paramref name="from"/> null) or a drag of a brush tool, with the brush as it paints now.</summary>
    private void Told(FishStory.BRUSH_KIND kind, Vector3 at, Vector3? from, uint paint)
    {
        if (!Story.Recording)
            return;
        var colour = StoryRecorder.KindOf(G_Signal_Sketch.Instance.eSelColor);
        var size = BrushSizes.Fit(StudioSignals.Instance.nBrushSize);
        if (from is { } last)
            Story.Drag(kind, colour, size, paint, last.X, last.Y, at.X, at.Y);
        else
            Story.Press(kind, colour, size, paint, at.X, at.Y);
    }

    public void DoDrawing_Crayon(Vector3 vtmClick, bool bApply) => Brush(Crayon(), vtmClick, bApply);

    public void DoDrawing_Pen(Vector3 vtmClick, bool bApply) => Brush(Pen(), vtmClick, bApply);

    public void DoDragDrawing_Crayon(Vector3 vtmClick) => Stroke(Crayon(), vtmClick, CrayonSpacing);

    public void DoDragDrawing_Pen(Vector3 vtmClick) => Stroke(Pen(), vtmClick, PenSpacing);

    public void DoDrawing_Paint(Vector3 vtmClick)
    {
        var colour = G_Signal_Sketch.Instance.eSelColor;
        var tones = colour switch
        {
            G_Signal_Sketch.TOOL_COLOR.GOLD => goldTones,
            G_Signal_Sketch.TOOL_COLOR.SILVER => silverTones,
            _ => [],
        };
        var (x, y) = ((int)(vtmClick.X + PaperPixels.Width / 2f), (int)(vtmClick.Y + PaperPixels.Height / 2f));
        Story.Fill(vtmClick.X, vtmClick.Y, StoryRecorder.KindOf(colour), PaperPixels.Pack(CheckPaintColor()), nGoldCtrIndex, nGoldCtrGap);
        var changed = fill.Fill(txPaper!, txOrignal!, x, y, PaperPixels.Pack(CheckPaintColor()),
            colour == G_Signal_Sketch.TOOL_COLOR.RAINBOW, tones, ref nGoldCtrIndex, ref nGoldCtrGap);
        Painted(changed);
        Upload(changed);
    }

    public void DoDrawing_Stamp(Vector3 vtmClick)
    {
        var number = G_Signal_Sketch.Instance.eSelColor;
        // The stamp panel starts on no stamp at all (the colour field holds rainbow); there is nothing to look up.
        if ((int)number is < 1 or > (int)G_Defines.MAX_COUNT.STAMP_COUNT)
            return;
        if (txStemp is null || number != eBeforeStemp)
        {
            txStemp = Resources.Load<Sprite>(StampPath((int)number));
            eBeforeStemp = number;
        }

        if (txStemp is null)
            return;
        Story.Stamp((int)number, vtmClick.X, vtmClick.Y);
        var changed = StampCopy.Stamp(txPaper!, txOrignal!, txStemp.Texture, txStemp.Rect, vtmClick.X, vtmClick.Y);
        Painted(changed);
        Upload(changed);
    }

    /// <summary>"2_sketch/stamp_" and the stamp number with two digits.</summary>
    public static string StampPath(int number) => "2_sketch/stamp_" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The brush the current colour asks for, and how it paints.</summary>
    private (Texture? Brush, BrushMode Mode) Crayon() => Pick(txBrush, txBrush_Gold, txBrush_Silver);

    private (Texture? Brush, BrushMode Mode) Pen() => Pick(txPenBrush, txPenBrush_Gold, txPenBrush_Silver);

    private (Texture? Brush, BrushMode Mode) Eraser() => (eraserBrushes[BrushSizes.Fit(StudioSignals.Instance.nBrushSize)], BrushMode.Erase);

    private (Texture? Brush, BrushMode Mode) Pick(Texture? plain, Texture? gold, Texture? silver) => G_Signal_Sketch.Instance.eSelColor switch
    {
        G_Signal_Sketch.TOOL_COLOR.GOLD => (Sized(gold), BrushMode.Metal),
        G_Signal_Sketch.TOOL_COLOR.SILVER => (Sized(silver), BrushMode.Metal),
        G_Signal_Sketch.TOOL_COLOR.RAINBOW => (Sized(plain), BrushMode.Rainbow),
        _ => (Sized(plain), BrushMode.Plain),
    };

    /// <summary>The brush at the chosen size; the scaled copies are made once per brush and kept.</summary>
    private Texture? Sized(Texture? brush)
    {
        var size = BrushSizes.Fit(StudioSignals.Instance.nBrushSize);
        if (brush is null || size == StudioSignals.BRUSH_MEDIUM)
            return brush;
        if (!sizedBrushes.TryGetValue(brush, out var sizes))
        {
            sizes = new Texture[BrushSizes.Count];
            for (var i = 0; i < sizes.Length; i++)
                sizes[i] = BrushSizes.Scaled(brush, i);
            sizedBrushes[brush] = sizes;
        }

        return sizes[size];
    }

    /// <summary>The footprint the brush ring shows: the chosen tool's brush at its size, or nothing for the others.</summary>
    internal Vector2 BrushFootprint()
    {
        if (bShapeMode)
            return ShapeFootprint();
        var brush = G_Signal_Sketch.Instance.eSelectTool switch
        {
            G_Signal_Sketch.TOOLS.CRAYON => Sized(txBrush),
            G_Signal_Sketch.TOOLS.PEN => Sized(txPenBrush),
            G_Signal_Sketch.TOOLS.ERASER => Eraser().Brush,
            _ => null,
        };
        return brush is null ? Vector2.Zero : new Vector2(brush.Width, brush.Height);
    }

    /// <summary>The drawing screen's keys: the tools by their first letters, and the brush sizes on the brackets.</summary>
    private static void ToolKeys()
    {
        var signal = G_Signal_Sketch.Instance;
        var studio = StudioSignals.Instance;
        foreach (var (key, tool) in ToolKeyTable)
        {
            if (Input.WasPressed(key, KeyModifiers.None))
                signal.nClickTool = (int)tool;
        }

        if (Input.WasPressed('[', KeyModifiers.None))
            studio.nBrushSize = BrushSizes.Fit(studio.nBrushSize - 1);
        if (Input.WasPressed(']', KeyModifiers.None))
            studio.nBrushSize = BrushSizes.Fit(studio.nBrushSize + 1);
    }

    private static readonly (char Key, G_Signal_Sketch.TOOLS Tool)[] ToolKeyTable =
    [
        ('B', G_Signal_Sketch.TOOLS.CRAYON), ('P', G_Signal_Sketch.TOOLS.PEN), ('F', G_Signal_Sketch.TOOLS.PAINT),
        ('S', G_Signal_Sketch.TOOLS.STAMP), ('E', G_Signal_Sketch.TOOLS.ERASER), ('I', G_Signal_Sketch.TOOLS.PICKER),
    ];

    /// <summary>
    /// The picker: the colour the player sees at that paper point (the line art where it is solid, else the
    /// paper, white where it is uncoloured) becomes the newest own colour, and the tool it picks for comes back.
    /// </summary>
    private void PickColour(Vector3 at)
    {
        var x = (int)MathF.Floor(at.X + PaperPixels.Width / 2f);
        var y = (int)MathF.Floor(at.Y + PaperPixels.Height / 2f);
        if (!txPaper!.Contains(x, y))
            return;
        var i = y * PaperPixels.Width + x;
        var seen = PaperPixels.OpaqueWhite;
        if (txFishLine is not null && PaperPixels.IsPaperSized(txFishLine) && PaperPixels.Alpha(PaperPixels.Of(txFishLine)[i]) == 255)
            seen = PaperPixels.Of(txFishLine)[i];
        else if (PaperPixels.Alpha(PaperPixels.Of(txPaper)[i]) != 0)
            seen = PaperPixels.Of(txPaper)[i];
        SketchColours.ChooseOwn((int)(((seen & 0xFF) << 16) | (seen & 0xFF00) | ((seen >> 16) & 0xFF)));
        var studio = StudioSignals.Instance;
        studio.bPicked = true;
        G_Signal_Sketch.Instance.nClickTool = (int)studio.ePickReturn;
    }

    private void Brush((Texture? Brush, BrushMode Mode) tool, Vector3 at, bool apply)
    {
        if (tool.Brush is null)
            return;
        var changed = BrushStamp.Stamp(txPaper!, txOrignal!, tool.Brush, at.X, at.Y, tool.Mode, PaperPixels.Pack(CheckPaintColor()));
        Painted(changed);
        // Without apply the dab still enters the history and sets bDrawn; its pixels wait for a
        // later upload.
        if (apply)
            Upload(changed);
    }

    private void Stroke((Texture? Brush, BrushMode Mode) tool, Vector3 at, float spacing) => Stroke(tool, at, spacing, PaperPixels.Pack(CheckPaintColor()));

    private void Stroke((Texture? Brush, BrushMode Mode) tool, Vector3 at, float spacing, uint paint)
    {
        if (tool.Brush is null)
            return;
        var changed = BrushStamp.Stroke(txPaper!, txOrignal!, tool.Brush, vLastPos.X, vLastPos.Y, at.X, at.Y, spacing, tool.Mode, paint);
        Painted(changed);
        Upload(changed);
    }

    private void Painted(RectInt changed)
    {
        if (changed.IsEmpty)
            return;
        History.Touch(changed);
        // StoreDrawing reads this: a stored picture that could not be decoded is overwritten only
        // once something was painted.
        bDrawn = true;
    }

    /// <summary>One upload of the block that changed (the texture tracks the block itself).</summary>
    private void Upload(RectInt changed)
    {
        if (!changed.IsEmpty)
            txPaper!.Apply();
    }
}
