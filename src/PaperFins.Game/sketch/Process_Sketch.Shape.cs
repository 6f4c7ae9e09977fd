using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Shape mode: the paper holds the outline of a fish of the player's own shape, drawn with an outline pen of two
/// widths and an outline eraser inside the picture's frame. "Done" turns the outline into the fish's body and
/// opens its colouring; an outline that encloses no body is refused with a message and the drawing goes on.
/// </summary>
public sealed partial class Process_Sketch
{
    public const int SHAPE_PEN_THIN = 0;
    public const int SHAPE_PEN_THICK = 1;
    public const int SHAPE_ERASER = 2;
    public const int SHAPE_DONE = 100;

    /// <summary>The outline tools' disc diameters in pixels: thin pen, thick pen, eraser.</summary>
    internal static readonly int[] ShapeBrushDiameter = [5, 10, 24];

    /// <summary>"2_sketch/shape_guide": the picture's frame dashed and an arrow the way a fish faces in the bowl.</summary>
    public const string SHAPE_GUIDE = "2_sketch/shape_guide";

    /// <summary>"2_sketch/shape_sheet": the blank sheet as the new-fish screen sells it, a dashed fish and a pencil.</summary>
    public const string SHAPE_SHEET = "2_sketch/shape_sheet";

    /// <summary>True while the paper holds an outline rather than a colouring.</summary>
    public bool bShapeMode;

    /// <summary>The outline tool in use.</summary>
    public int nShapeTool = SHAPE_PEN_THIN;

    /// <summary>Scene-set: what colouring shows (the tool bar, the colour panels), and what shape mode shows instead.</summary>
    public SceneObject?[] goColourTools = [];
    public SceneObject?[] goShapeTools = [];

    /// <summary>Scene-set: the shape tools' buttons by tool, lifted when chosen.</summary>
    public Picture?[] ImgShapeTools = [];

    /// <summary>Scene-set: the message "Done" shows when the outline encloses no body.</summary>
    public SceneObject? goShapeMessage;

    /// <summary>Why the last "Done" found no body (<see cref="OutlineRefusal.None"/> when it did).</summary>
    public OutlineRefusal eShapeRefusal;

    /// <summary>The shape as the bowl will show it so far: white body, outline on top; the preview swims it.</summary>
    internal Texture? ShapePreview { get; private set; }

    private readonly OutlineBody shapeBody = new();
    private Texture? shapeSheet;
    private Texture? shapeGuide;
    private Texture[] shapeBrushes = [];

    // A fish that has a body keeps it unless "Done" makes a new one; one still in its shape state keeps what was drawn.
    private bool reshaping;

    /// <summary>Opens the outline of the fish at that list position; false when it is no fish of an own shape.</summary>
    public bool SetShapePaper(int _nFishIdx)
    {
        var list = G_Data.Instance.listFish;
        if (_nFishIdx < 0 || _nFishIdx >= list.Count || OwnShape.OutlineOf(list[_nFishIdx]) is not { } outline)
            return false;
        var info = list[_nFishIdx];
        txPaper ??= new Texture(PaperPixels.Width, PaperPixels.Height, "sketch paper");
        txPaper.Fill(Color.Clear);
        if (PngCodec.TryDecode(outline, PaperPixels.Width, PaperPixels.Height, out _) is { } drawn && PaperPixels.IsPaperSized(drawn))
        {
            drawn.Pixels.AsSpan().CopyTo(txPaper.Pixels);
            txPaper.MarkChanged(0, 0, txPaper.Width, txPaper.Height);
        }

        if (shapeSheet is null)
        {
            // The outline may go anywhere on the picture: the tools' shape is the whole sheet.
            shapeSheet = new Texture(PaperPixels.Width, PaperPixels.Height, "shape sheet");
            PaperPixels.Of(shapeSheet).Fill(PaperPixels.OpaqueWhite);
            shapeBrushes = [.. ShapeBrushDiameter.Select(BrushSizes.Disc)];
        }

        shapeGuide ??= Resources.Load<Texture>(SHAPE_GUIDE);
        nFishIdx = _nFishIdx;
        bShapeMode = true;
        reshaping = info.txbyte is not null;
        bDrawn = false;
        bKeepStored = false;
        txOrignal = shapeSheet;
        txFishLine = shapeGuide;
        txPaper.Apply();
        if (riPaper is not null)
            riPaper.Texture = txPaper;
        if (riFishLine is not null)
            riFishLine.Texture = shapeGuide;
        History.Begin(txPaper);
        ResetZoom();
        Editing = this;
        ChooseShapeTool(SHAPE_PEN_THIN);
        ShowTools();
        RefreshShapePreview();
        return true;
    }

    public void ChooseShapeTool(int tool)
    {
        nShapeTool = Math.Clamp(tool, SHAPE_PEN_THIN, SHAPE_ERASER);
        for (var i = 0; i < ImgShapeTools.Length; i++)
        {
            if (ImgShapeTools[i] is { } pic)
                pic.Tint = i == nShapeTool ? Color.White : new Color(0.72f, 0.72f, 0.72f);
        }
    }

    /// <summary>
    /// "Done": the outline becomes the fish's body, its record takes the body's size class, and the colouring
    /// opens on a picture that keeps what was coloured where the body still is. Without a body the message
    /// shows and shape mode stays.
    /// </summary>
    public OutlineRefusal FinishShape()
    {
        var list = G_Data.Instance.listFish;
        if (!bShapeMode || txPaper is null || nFishIdx < 0 || nFishIdx >= list.Count)
            return OutlineRefusal.NoBody;
        History.Commit();
        eShapeRefusal = shapeBody.Make(PaperPixels.Of(txPaper));
        goShapeMessage?.SetActive(eShapeRefusal != OutlineRefusal.None);
        if (eShapeRefusal != OutlineRefusal.None)
            return eShapeRefusal;

        var data = G_Data.Instance;
        var info = list[nFishIdx];
        var before = reshaping ? OwnShape.ArtOf(info) : null;
        var firstBody = info.txbyte is null;
        data.dictFishOutline[info.nMakeIdx] = PngCodec.Encode(txPaper);
        if (OwnShape.ArtOf(info) is not { } art)
            return OutlineRefusal.NoBody;
        info.nType = art.SizeClass;
        info.nIndex = OwnShape.ShapeIndex(info.nType);
        info.txbyte = Recoloured(info.txbyte, before, art);
        // How the old body was coloured no longer makes this one: the film of a reshaped fish starts finished.
        if (reshaping)
            FishStoryBook.Set(info, null);
        if (firstBody)
            CtrNewFish.CountMaking(info.nType);

        bShapeMode = false;
        History.End();
        data.bEditFish = true;
        SetEditPaper(nFishIdx);
        return OutlineRefusal.None;
    }

    /// <summary>
    /// The picture for a new body: what was coloured stays where the body still is (the old outline's line goes
    /// where the new one has none), the rest of the body is white and the new outline lies on top.
    /// </summary>
    private static byte[] Recoloured(byte[]? old, OwnShapeArt? before, OwnShapeArt art)
    {
        var paper = new Texture(PaperPixels.Width, PaperPixels.Height, "new shape");
        var dst = PaperPixels.Of(paper);
        dst.Fill(PaperPixels.ClearWhite);
        if (old is not null && PngCodec.TryDecode(old, PaperPixels.Width, PaperPixels.Height, out _) is { } picture && PaperPixels.IsPaperSized(picture))
        {
            var src = PaperPixels.Of(picture);
            var body = PaperPixels.Of(art.Reference);
            var oldLine = before is null ? default : PaperPixels.Of(before.Line);
            var newLine = PaperPixels.Of(art.Line);
            for (var i = 0; i < dst.Length; i++)
            {
                if (PaperPixels.Alpha(body[i]) == 0)
                    continue;
                var wasLine = !oldLine.IsEmpty && PaperPixels.Alpha(oldLine[i]) == 255;
                if (!wasLine || PaperPixels.Alpha(newLine[i]) == 255)
                    dst[i] = src[i];
            }
        }

        FishComposer.Compose(paper, art.Reference, art.Line, paper);
        return PngCodec.Encode(paper, FishComposer.PngLevel);
    }

    /// <summary>What leaving shape mode keeps: the outline drawn so far of a fish that has no body yet.</summary>
    private void StoreShape()
    {
        History.Commit();
        var list = G_Data.Instance.listFish;
        if (reshaping || !bDrawn || txPaper is null || nFishIdx < 0 || nFishIdx >= list.Count)
            return;
        G_Data.Instance.dictFishOutline[list[nFishIdx].nMakeIdx] = PngCodec.Encode(txPaper);
        bDrawn = false;
    }

    private void ShapePress(Vector3 at)
    {
        goShapeMessage?.SetActive(false);
        ShapeStroke(at, at, press: true);
    }

    private void ShapeStroke(Vector3 from, Vector3 to, bool press)
    {
        var brush = shapeBrushes[Math.Clamp(nShapeTool, 0, shapeBrushes.Length - 1)];
        var mode = nShapeTool == SHAPE_ERASER ? BrushMode.Clear : BrushMode.Plain;
        var changed = press
            ? BrushStamp.Stamp(txPaper!, shapeSheet!, brush, to.X, to.Y, mode, OwnShape.LineColour)
            : BrushStamp.Stroke(txPaper!, shapeSheet!, brush, from.X, from.Y, to.X, to.Y, PenSpacing, mode, OwnShape.LineColour);
        Painted(changed);
        Upload(changed);
    }

    /// <summary>Makes the shape the preview swims: the body found so far in white (or just the lines while there is none).</summary>
    internal void RefreshShapePreview()
    {
        if (txPaper is null)
            return;
        ShapePreview ??= new Texture(PaperPixels.Width, PaperPixels.Height, "shape preview");
        var found = shapeBody.Make(PaperPixels.Of(txPaper)) == OutlineRefusal.None;
        var body = shapeBody.Body;
        var lines = shapeBody.Line;
        var dst = PaperPixels.Of(ShapePreview);
        for (var i = 0; i < dst.Length; i++)
            dst[i] = lines[i] != 0 ? OwnShape.LineColour : found && body[i] != 0 ? PaperPixels.OpaqueWhite : PaperPixels.ClearWhite;
        ShapePreview.MarkChanged(0, 0, PaperPixels.Width, PaperPixels.Height);
        ShapePreview.Apply();
    }

    private Vector2 ShapeFootprint()
    {
        var d = ShapeBrushDiameter[Math.Clamp(nShapeTool, 0, ShapeBrushDiameter.Length - 1)];
        return new Vector2(d, d);
    }

    /// <summary>Colouring shows its tool bar, shape mode its own; the message waits for a refused "Done".</summary>
    private void ShowTools()
    {
        foreach (var o in goColourTools)
            o?.SetActive(!bShapeMode);
        foreach (var o in goShapeTools)
            o?.SetActive(bShapeMode);
        goShapeMessage?.SetActive(false);
    }
}
