using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The drawing canvas on the drawing screen's paper: crayon, pen, paint fill and stamps paint into the paper
/// texture inside the fish's shape, undo and redo step through what the player did, and <see cref="SaveFish"/>
/// turns the paper into the fish's stored picture. Each pointer event uploads the paper at most once.
/// </summary>
public sealed partial class Process_Sketch : Behaviour, ITickable, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    internal const float CrayonSpacing = 0.4f;
    internal const float PenSpacing = 0.1f;

    /// <summary>The drawing whose record a save-all must bring up to date first, if one is open.</summary>
    internal static Process_Sketch? Editing { get; private set; }

    private readonly HashSet<(int, int)> loggedMissingShapes = [];

    public Picture? riPaper;
    public Picture? riFishLine;

    public Texture? txPaper;
    public Texture? txOrignal;
    public Texture? txBrush;
    public Texture? txBrush_Gold;
    public Texture? txBrush_Silver;
    public Texture? txPenBrush;
    public Texture? txPenBrush_Gold;
    public Texture? txPenBrush_Silver;
    public Texture? txFishLine;
    public bool[,] bCheckDraw = new bool[PaperPixels.Height, PaperPixels.Width];
    public int nFishIdx = -1;
    public Vector3 vLastPos;
    public G_Signal_Sketch.TOOL_COLOR eBeforeStemp = G_Signal_Sketch.TOOL_COLOR.BLACK;
    public Sprite? txStemp;
    public Color[] clrGoldTable = [];
    public Color[] clrSilverTable = [];
    public int nGoldCtrIndex;
    public int nGoldCtrGap;

    /// <summary>The record's own bytes are kept unless the player draws: set when they did not give a paper-sized picture.</summary>
    public bool bKeepStored;

    /// <summary>Something was painted since the drawing was opened.</summary>
    public bool bDrawn;

    private PaintFill fill = null!;
    private uint[] goldTones = [];
    private uint[] silverTones = [];
    private Texture? composed;
    private Texture[] eraserBrushes = [];
    private readonly Dictionary<Texture, Texture[]> sizedBrushes = new(ReferenceEqualityComparer.Instance);

    internal DrawingHistory History { get; } = new();

    /// <summary>The story of the open drawing, written down as it is made.</summary>
    internal StoryRecorder Story { get; } = new();

    protected override void OnCreate()
    {
        fill = new PaintFill();
        bCheckDraw = fill.bCheckDraw;
        clrGoldTable = GoldTable();
        clrSilverTable = SilverTable();
        goldTones = [.. clrGoldTable.Select(PaperPixels.Pack)];
        silverTones = [.. clrSilverTable.Select(PaperPixels.Pack)];
        nGoldCtrIndex = 0;
        eraserBrushes = [.. BrushSizes.EraserDiameter.Select(BrushSizes.Disc)];
    }

    /// <summary>The tones a gold fill cycles through.</summary>
    internal static Color[] GoldTable() =>
    [
        new Color(1f, 0.83f, 0.02f), new Color(1f, 0.76f, 0.003f), new Color(1f, 1f, 0.447f),
        new Color(1f, 0.7f, 0.003f), new Color(1f, 0.898f, 0.003f),
    ];

    /// <summary>The tones a silver fill cycles through.</summary>
    internal static Color[] SilverTable() => [.. new[] { 0.8f, 0.91f, 0.78f, 0.96f, 0.82f }.Select(v => new Color(v, v, v))];

    protected override void OnEnable()
    {
        // One paper for the screen's life: the window keeps a GPU copy per texture, so a new one per visit would pile up.
        txPaper ??= new Texture(PaperPixels.Width, PaperPixels.Height, "sketch paper");
        txPaper.Fill(Color.Clear);
        txBrush = Resources.Load<Texture>("2_sketch/crayon_brush");
        txBrush_Gold = Resources.Load<Texture>("2_sketch/crayon_brush_gold");
        txBrush_Silver = Resources.Load<Texture>("2_sketch/crayon_brush_silver");
        txPenBrush = Resources.Load<Texture>("2_sketch/pen_brush");
        txPenBrush_Gold = Resources.Load<Texture>("2_sketch/pen_brush_gold");
        txPenBrush_Silver = Resources.Load<Texture>("2_sketch/pen_brush_silver");
        var signal = G_Signal_Sketch.Instance;
        signal.eSelectTool = G_Signal_Sketch.TOOLS.CRAYON;
        txStemp = null;
        eBeforeStemp = G_Signal_Sketch.TOOL_COLOR.BLACK;
        G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.SKETCH, false);
    }

    protected override void OnDestroy()
    {
        if (Editing == this)
            Editing = null;
    }

    /// <summary>True when the fish at that list position can be drawn: it exists and its shape has both pictures.</summary>
    public bool CanEdit(int _nFishIdx)
    {
        var list = G_Data.Instance.listFish;
        if (_nFishIdx < 0 || _nFishIdx >= list.Count)
            return false;
        var info = list[_nFishIdx];
        // A shape of the player's own can always be drawn: its outline, if not its colouring.
        if (OwnShape.IsOwn(info) || FishShapeArt.TryLoad(info, out _, out _))
            return true;
        if (loggedMissingShapes.Add((info.nType, info.nIndex)))
            DebugLog.Warning($"fish {info.nMakeIdx}: shape {info.nType}/{info.nIndex} has no pictures; it cannot be drawn");
        return false;
    }

    /// <summary>Opens the fish at that list position on the paper; false (nothing opened) when it cannot be drawn.</summary>
    public bool SetEditPaper(int _nFishIdx)
    {
        if (!CanEdit(_nFishIdx))
            return false;
        var info = G_Data.Instance.listFish[_nFishIdx];
        // An own shape without a body yet (or whose outline gives none) opens on its outline.
        if (!FishShapeArt.TryLoad(info, out var reference, out var line))
            return SetShapePaper(_nFishIdx);
        txPaper ??= new Texture(PaperPixels.Width, PaperPixels.Height, "sketch paper");
        bShapeMode = false;
        nFishIdx = _nFishIdx;
        txOrignal = reference;
        txFishLine = line;
        bDrawn = false;
        bKeepStored = !LoadStoredPicture(info.txbyte);
        var openedClear = bKeepStored || info.txbyte is not { Length: > 0 };
        Story.Open(info, openedClear, () => !openedClear && IsBlankDrawing(txPaper, reference!, line!));
        txPaper.Apply();
        if (riPaper is not null)
            riPaper.Texture = txPaper;
        if (riFishLine is not null)
            riFishLine.Texture = txFishLine;
        History.Begin(txPaper);
        ResetZoom();
        Editing = this;
        ShowTools();
        return true;
    }

    /// <summary>
    /// Decodes the stored picture onto the paper. A picture that is missing counts as blank; one that does not
    /// decode to exactly the paper's size opens blank too, and gives false so its bytes stay as they are.
    /// </summary>
    private bool LoadStoredPicture(byte[]? png)
    {
        txPaper!.Fill(Color.Clear);
        if (png is not { Length: > 0 })
            return true;
        var decoded = PngCodec.TryDecode(png, PaperPixels.Width, PaperPixels.Height, out var error);
        if (decoded is null || !PaperPixels.IsPaperSized(decoded))
        {
            DebugLog.Warning($"fish {nFishIdx}: stored picture {(decoded is null ? error : $"is {decoded.Width} x {decoded.Height}")}; opening a blank sheet");
            return false;
        }

        decoded.Pixels.AsSpan().CopyTo(txPaper.Pixels);
        txPaper.MarkChanged(0, 0, txPaper.Width, txPaper.Height);
        return true;
    }

    /// <summary>Whether the paper holds a new fish's blank drawing of that shape: white inside, the line art on top.</summary>
    private bool IsBlankDrawing(Texture paper, Texture reference, Texture line)
    {
        composed ??= new Texture(PaperPixels.Width, PaperPixels.Height, "finished fish");
        PaperPixels.Of(composed).Fill(PaperPixels.ClearWhite);
        FishComposer.Compose(composed, reference, line, composed);
        return PaperPixels.Of(paper).SequenceEqual(PaperPixels.Of(composed));
    }

    /// <summary>Writes the finished picture into the record and closes the drawing (the screen is being left).</summary>
    public void SaveFish()
    {
        StoreDrawing();
        History.End();
        bShapeMode = false;
        Story.Close();
        if (Editing == this)
            Editing = null;
    }

    /// <summary>
    /// Composes the picture and stores it as PNG bytes in the record: white where the shape is uncoloured, the
    /// line art on top. The paper itself is left as the player sees it, so drawing can go on after a save-all.
    /// </summary>
    internal void StoreDrawing()
    {
        if (bShapeMode)
        {
            StoreShape();
            return;
        }

        History.Commit();
        Story.Mark(FishStory.STEP.COMMIT);
        var list = G_Data.Instance.listFish;
        if (txPaper is null || txOrignal is null || txFishLine is null || nFishIdx < 0 || nFishIdx >= list.Count)
            return;
        if (bKeepStored && !bDrawn)
            return;
        composed ??= new Texture(PaperPixels.Width, PaperPixels.Height, "finished fish");
        FishComposer.Compose(txPaper, txOrignal, txFishLine, composed);
        var fish = list[nFishIdx];
        fish.txbyte = PngCodec.Encode(composed, FishComposer.PngLevel);
        FishStoryBook.Set(fish, Story.Pack(fish, fish.txbyte));
    }

    /// <summary>The save-all hook: the open drawing reaches its record before the files are written.</summary>
    public static void StoreOpenDrawing() => Editing?.StoreDrawing();

    /// <summary>The colour of the current <c>eSelColor</c>; anything without a colour of its own is white.</summary>
    public Color CheckPaintColor() => SketchColours.Of(G_Signal_Sketch.Instance.eSelColor);
}
