using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The sketch studio: its root with the paper list screen and the drawing screen. The paper lies 520 x 366 at
/// the world's origin so the tools' mapping holds; the tool bar and the colour panels hang on the screen edges.
/// </summary>
internal static class SketchSceneData
{
    private static readonly string[] ToolNames = ["crayon", "paint", "stamp", "pen", "eraser", "picker"];

    // The colour panels belong to the first four tools; the eraser has none.
    private const int PanelTools = 4;
    /// <summary>
    /// Sets both the number of items and the scroll length of the crayon, paint and pen panels. The
    /// TOOL_COLOR values and the pictures must cover indexes 0 to 12.
    /// </summary>
    private const int SketchColourCount = 13;

    // Behind it all, the bowl's first background, wide enough for any window shape.
    private static readonly Placement Backdrop = new(Order: DrawOrder.Studio.Backdrop, Size: new Vector2(1600f, 450f));

    // The drawing: the paper, the line art over it, and the sheet a little larger than both so its edge shows.
    private static readonly Vector2 PaperSize = new(PaperPixels.Width, PaperPixels.Height);
    private static readonly Placement SheetEdge = new(Order: DrawOrder.Studio.SheetEdge, Size: PaperSize + new Vector2(28f, 26f));
    private static readonly Placement Paper = new(Order: DrawOrder.Studio.Paper, Size: PaperSize);
    private static readonly Placement FishLine = new(Order: DrawOrder.Studio.FishLine, Size: PaperSize);
    private static readonly Placement Ring = new(Order: DrawOrder.Studio.BrushRing);

    // The buttons over both screens: back in the upper left, undo and redo above the paper with the save button
    // (the desktop's) beside them, the page arrows beside the sheets. Back, undo, redo and the arrows are pressed
    // within a circle round their pictures.
    private static readonly Vector2 BackSize = new(56f, 56f);
    private static readonly Placement ListBack = new(-358f, 190f, DrawOrder.Studio.ScreenButton, BackSize) { PressRadius = 28f };
    private static readonly Placement DrawingBack = new(-358f, 194f, DrawOrder.Studio.ScreenButton, BackSize) { PressRadius = 28f };
    private static readonly Vector2 HistorySize = new(40f, 40f);
    private static readonly Placement Undo = new(-26f, 205f, DrawOrder.Studio.ScreenButton, HistorySize) { PressRadius = 20f };
    private static readonly Placement Redo = new(26f, 205f, DrawOrder.Studio.ScreenButton, HistorySize) { PressRadius = 20f };
    private static readonly Placement SaveDrawing = new(90f, 205f);
    private static readonly Vector2 PageArrowSize = new(44f, 44f);
    private static readonly Placement PrevPage = new(-374f, -27f, DrawOrder.Studio.ScreenButton, PageArrowSize) { PressRadius = 24f };
    private static readonly Placement NextPage = new(374f, -27f, DrawOrder.Studio.ScreenButton, PageArrowSize) { PressRadius = 24f };

    // The paper list's header. The title sits left of centre and a little smaller, so both counters fit in one row
    // above the sheets; the counters' centres are measured from the screen's right edge.
    private static readonly Placement Title = new(-150f, 192f, DrawOrder.Studio.Title, new Vector2(320f, 64f)) { Scale = 0.9f };
    private static readonly Placement TitleCaption = new(0f, 4f, DrawOrder.Studio.TitleCaption);
    private const float RightEdge = 400f;
    private static readonly Vector2 CounterSize = new(176f, 48f);
    private static readonly Placement CoinCounter = new(RightEdge - 284f, 195f, DrawOrder.Studio.Counter, CounterSize);
    private static readonly Placement GemCounter = new(RightEdge - 96f, 195f, DrawOrder.Studio.Counter, CounterSize);
    private static readonly Placement CounterText = new(2f, 1f, DrawOrder.Studio.CounterText);
    private static readonly TextStyle CounterStyle = new(22f, Color.White);

    // The gem note, wider than its counter near the screen's edge, reaches in from under it.
    private const float GemNoteX = -90f;

    // The tool bar on the left edge: its panel, the tools in a column from the top (room for six), done under
    // them; the brush sizes in a column of three dots in the gap between the bar and the sheet.
    private static readonly Placement ToolBar = new(-600f, -40f);
    private static readonly Placement ToolPanel = new(58f, 16f, DrawOrder.Studio.ToolBar);
    private static readonly Placement FirstTool = new(58f, 178f, DrawOrder.Studio.Tool, new Vector2(52f, 52f)) { PressRadius = 25f };
    private const float ToolPitch = 52f;
    private static readonly Placement Done = new(58f, -142f, DrawOrder.Studio.Tool, new Vector2(60f, 60f)) { PressRadius = 28f };
    private static readonly Placement FirstBrushSize = new(124f, 178f, DrawOrder.Studio.Tool, new Vector2(30f, 30f)) { PressRadius = 15f };
    private const float BrushSizePitch = 34f;

    // Shape mode's bar in the tool bar's place: the thin pen, the thick pen (each marked with the dot of its width
    // in its lower corner), the outline eraser, and done where the tool bar has it.
    // The bar stands where the tool bar comes to rest after sliding in.
    private static readonly Placement ShapeBar = new(-400f, -40f);
    private static readonly string[] ShapeToolNames = ["BT_PenThin", "BT_PenThick", "BT_Eraser"];
    private static readonly Placement ShapeWidthDot = new(16f, -16f, DrawOrder.Studio.Tool + 1, new Vector2(22f, 22f));
    private static readonly Placement ShapeHint = new(0f, -204f, DrawOrder.Studio.ScreenButton);
    private static readonly TextStyle ShapeHintStyle = new(17f, Color.White);

    // The message of an outline without a body, on a plate over the paper's lower part.
    private static readonly Placement ShapeMessage = new(0f, -120f, DrawOrder.Studio.ShapeMessage, new Vector2(500f, 64f));
    private static readonly Placement ShapeMessageText = new(0f, 2f, DrawOrder.Studio.ShapeMessageText);
    private static readonly TextStyle ShapeMessageStyle = new(20f, Color.FromBytes(0x4A, 0x3A, 0x2A));

    // The colour panels that slide in from the right. The list shows only on the frame's inner paper, 22 units
    // inside its edge, and the whole viewport is pressable so a drag between the items still scrolls.
    private static readonly Placement PanelDock = new(700f, -55f);
    private static readonly Placement PanelBack = new(-95f, 35f, DrawOrder.Studio.PanelFrame, new Vector2(152f, 392f));
    private static readonly Vector2 PanelViewport = new(150f, 348f);
    private static readonly Placement PanelList = new(-95f, 35f, DrawOrder.Studio.PanelList) { PressSize = PanelViewport };
    private const float PanelListMargin = 8f;

    // The items in the panels, in a column from the top; the chosen one slides 40 units towards the paper. Each is
    // pressed in a box of its own rather than its picture's.
    private const float ItemPitch = 40f;
    private static readonly Placement FirstColour = new(66f, -24f, DrawOrder.Studio.PanelItem, new Vector2(132f, 40f)) { PressSize = new Vector2(120f, ItemPitch - 2f) };
    private const float PotPitch = 58f;
    private static readonly Placement FirstPot = new(75f, -32f, DrawOrder.Studio.PanelItem, new Vector2(56f, 56f)) { PressSize = new Vector2(60f, 56f) };
    private const float StampPitch = 66f;
    private static readonly Placement FirstStamp = new(84f, -36f, DrawOrder.Studio.PanelItem, new Vector2(58f, 58f)) { PressSize = new Vector2(60f, 60f) };
    private const float ItemOutline = 2f;

    // The own colours after the fixed ones, then the "+" item, which has a picture of its own size.
    private static readonly Vector2 PlusSize = new(36f, 36f);

    // The colour chooser over the middle of the paper: the hue ring on the left, the square on the right, the
    // colour and OK under them, close in the corner. A tap outside the window closes it.
    private static readonly Placement ChooserCatcher = new(Order: DrawOrder.Studio.ColourChooser) { PressSize = new Vector2(4000f, 1200f) };
    private static readonly Vector2 ChooserWindowSize = new(330f, 250f);
    private static readonly Placement ChooserWindow = new(0f, 0f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserWindow, ChooserWindowSize);
    private static readonly Placement HueRing = new(-75f, 20f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserPart, new Vector2(124f, 124f));
    private const float HueRingInner = 40f;
    private static readonly Placement ColourSquare = new(80f, 20f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserPart, new Vector2(110f, 110f));
    private static readonly Placement ChooserMark = new(Order: DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserMark, Size: new Vector2(14f, 14f));
    private static readonly Placement Swatch = new(-20f, -88f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserPart, new Vector2(90f, 34f));
    private static readonly Placement ChooserOk = new(80f, -88f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserMark, new Vector2(48f, 48f)) { PressRadius = 24f };
    private static readonly Placement ChooserClose = new(150f, 110f, DrawOrder.Studio.ColourChooser + DrawOrder.Studio.ChooserMark, new Vector2(40f, 40f)) { PressRadius = 20f };

    // The name of the colour under the pointer: a paper plate of rounded ends and a middle stretched to the name,
    // 6 units left of the item, kept inside the screen's height; the ends are drawn at half their pictures' size.
    private static readonly Placement ColourName = new(Order: DrawOrder.Studio.ColourName);
    private const float ColourNameHeight = 30f;
    private const float ColourNameEnd = 16f;
    private static readonly Placement ColourNameEndPiece = new(Order: DrawOrder.Studio.ColourName, Size: new Vector2(ColourNameEnd, ColourNameHeight));
    private static readonly Placement ColourNameText = new(0f, 1f, DrawOrder.Studio.ColourNameText);
    private static readonly TextStyle ColourNameStyle = new(16f, Color.FromBytes(0x4A, 0x3A, 0x2A));
    private const float ColourNamePadding = 12f;
    private const float ColourNameGap = 6f;
    private const float ScreenHalfHeight = 225f;

    // The window a locked stamp opens: a tap anywhere on the screen closes it.
    private static readonly Placement LockCatcher = new(Order: DrawOrder.Studio.StampLock) { PressSize = new Vector2(4000f, 1200f) };
    private static readonly Placement LockFrame = new(Order: DrawOrder.Studio.StampLock + DrawOrder.Studio.Frame);
    private static readonly Placement LockedStamp = new(0f, 30f, DrawOrder.Studio.StampLock + DrawOrder.Studio.LockedStamp);
    private static readonly Placement LockText = new(0f, -60f, DrawOrder.Studio.StampLock + DrawOrder.Studio.LockText);
    private static readonly TextStyle LockStyle = new(20f, Color.FromBytes(0x4A, 0x3A, 0x2A));

    /// <summary>
    /// The studio's hidden root, which draws above the bowl and below the shared pop-ups; what it holds is built
    /// when it is first opened (many visits to the bowl never open it).
    /// </summary>
    internal static SceneObject Build(SceneKit kit, SceneObject mainGame)
    {
        var root = kit.Root("Sketch", shown: false, layer: DrawLayer.Effect);
        root.BuildWhenFirstShown = r => BuildContent(r, mainGame);
        return root;
    }

    private static void BuildContent(SceneObject root, SceneObject mainGame)
    {
        SceneKit.Pic(SceneKit.Child(root, "BG", Backdrop), BowlBackgrounds.BackgroundPath(0), Backdrop);
        SceneKit.PointerBlocker(root);
        root.AddComponent<StateM_Sketch>();

        var flow = new Process_Sketch_Root { goMainGame = mainGame, goSketchRoot = root };
        flow.goSelectPater = BuildPaperList(root, flow);
        var (drawing, canvas) = BuildDrawing(root);
        flow.goSketch = drawing;
        flow.scSketch = canvas;
        flow.goNewFish = NewFishSceneData.Build(root);
        var group = flow.goSelectPater.GetComponent<CtrPaperGroup>()!;
        group.goNewFish = flow.goNewFish;
        flow.goDelConfirm = group.ctrDelConfirm?.gameObject;
        root.AddComponent(flow);
    }

    private static SceneObject BuildPaperList(SceneObject root, Process_Sketch_Root flow)
    {
        var list = SceneKit.Child(root, "SelectPaper");
        var left = Anchor(list, "Left", -1);
        var right = Anchor(list, "Right", 1);
        BackButton(left, ListBack);

        var title = SceneKit.Child(list, "Title", Title);
        SceneKit.Pic(title, ArtPaths.WindowTitle, Title);
        PopupKit.Caption(title, "Caption", "my_fish", TitleCaption);

        flow.txCoin = Counter(right, "Coin", ArtPaths.CounterCoin, CoinCounter);
        flow.txGem = Counter(right, "Gem", ArtPaths.CounterGem, GemCounter);
        CounterSceneData.AddPlus(flow.txCoin.Owner.Parent!, gem: false, DrawOrder.Studio.CounterPlus, DrawOrder.Studio.CounterNote);
        CounterSceneData.AddPlus(flow.txGem.Owner.Parent!, gem: true, DrawOrder.Studio.CounterPlus, DrawOrder.Studio.CounterNote, GemNoteX);

        var prev = PageButton(left, "BT_Prev", PrevPage, ArtPaths.ArrowLeft, G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_PREV);
        var next = PageButton(right, "BT_Next", NextPage, ArtPaths.ArrowRight, G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_NEXT);
        (_, flow.goNewPaper) = PaperListSceneData.Build(list, root, prev, next);
        return list;
    }

    private static (SceneObject Drawing, Process_Sketch Canvas) BuildDrawing(SceneObject root)
    {
        var drawing = SceneKit.Child(root, "Drawing", shown: false);

        var sheet = SceneKit.Child(drawing, "Sheet", SheetEdge);
        var white = SceneKit.Pic(sheet, ArtPaths.SketchPaper, SheetEdge);
        white.Tint = Color.White;

        // The paper zooms inside a window of its own size: nothing of it shows or takes presses outside the sheet.
        var view = SceneKit.Child(drawing, "PaperView");
        view.AddComponent<Mask>().Size = PaperSize;
        var paper = SceneKit.Child(view, "Paper", Paper);
        var canvas = new Process_Sketch { riPaper = SceneKit.Pic(paper, ArtPaths.SketchPaper, Paper) };
        canvas.riPaper.Sprite = null;
        SceneKit.PressArea(paper, Paper);
        var line = SceneKit.Child(paper, "FishLine", FishLine);
        canvas.riFishLine = SceneKit.Pic(line, ArtPaths.SketchPaper, FishLine);
        canvas.riFishLine.Sprite = null;
        paper.AddComponent(canvas);

        var ring = SceneKit.Child(drawing, "BrushRing", Ring);
        var ringPic = SceneKit.Pic(ring, ArtPaths.BrushRing, Ring);
        ringPic.Enabled = false;
        ring.AddComponent(new BrushRing { scSketch = canvas, ImgRing = ringPic });

        var left = Anchor(drawing, "Left", -1);
        var right = Anchor(drawing, "Right", 1);
        BackButton(left, DrawingBack);
        HistoryButton(drawing, "BT_Undo", Undo, canvas, redo: false);
        HistoryButton(drawing, "BT_Redo", Redo, canvas, redo: true);
        DesktopSceneData.BuildSaveDrawingButton(drawing, canvas, SaveDrawing.X, SaveDrawing.Y);
        DesktopSceneData.BuildSketchPreview(drawing, canvas);

        var chooser = ColourChooser(drawing);
        var panels = new SceneObject[PanelTools];
        panels[0] = ColourPanel(right, "Group_Crayon", "2_sketch/crayon_", 0, chooser);
        panels[1] = PotPanel(right, chooser);
        panels[2] = StampPanel(right, drawing);
        panels[3] = ColourPanel(right, "Group_Pen", "2_sketch/pen_", 0, null);
        BuildToolBar(left, panels);
        ColourNameTip(drawing, panels[0], panels[3], panels[1]);
        BuildShapeTools(drawing, left, canvas);
        canvas.goColourTools = [left.Find("Tools"), right];
        return (drawing, canvas);
    }

    /// <summary>Shape mode's tools in the tool bar's place, the hint under the paper and the message of an open outline; hidden until a shape is drawn.</summary>
    private static void BuildShapeTools(SceneObject drawing, SceneObject left, Process_Sketch canvas)
    {
        var bar = SceneKit.Child(left, "ShapeTools", ShapeBar, shown: false);
        SceneKit.Pic(SceneKit.Child(bar, "Panel", ToolPanel), ArtPaths.ToolBar, ToolPanel);
        canvas.ImgShapeTools = new Picture?[ShapeToolNames.Length];
        for (var tool = 0; tool < ShapeToolNames.Length; tool++)
        {
            var at = FirstTool.Offset(0f, -ToolPitch * tool);
            var button = SceneKit.Child(bar, ShapeToolNames[tool], at);
            var icon = tool == Process_Sketch.SHAPE_ERASER ? "eraser" : "pen";
            canvas.ImgShapeTools[tool] = SceneKit.Pic(button, ArtPaths.Tool(icon, 'a'), at);
            if (tool != Process_Sketch.SHAPE_ERASER)
                SceneKit.Pic(SceneKit.Child(button, "Width", ShapeWidthDot), ArtPaths.BrushSize(tool == Process_Sketch.SHAPE_PEN_THIN ? 0 : 2, 'b'), ShapeWidthDot);
            SceneKit.PressArea(button, at);
            button.AddComponent(new BTShapeTool { scSketch = canvas, nTool = tool });
        }

        var done = SceneKit.Child(bar, "BT_Done", Done);
        SceneKit.Pic(done, ArtPaths.ButtonDone, Done);
        SceneKit.PressArea(done, Done);
        done.AddComponent(new BTShapeTool { scSketch = canvas, nTool = Process_Sketch.SHAPE_DONE });

        var hint = SceneKit.Child(drawing, "ShapeHint", ShapeHint, shown: false);
        SceneKit.Label(hint, ShapeTexts.DrawTheOutline[0], ShapeHintStyle, ShapeHint.Order);
        hint.AddComponent(new TextInLanguage { strTexts = ShapeTexts.DrawTheOutline });

        var message = SceneKit.Child(drawing, "ShapeMessage", ShapeMessage, shown: false);
        SceneKit.Pic(message, ArtPaths.UnlockPopup, ShapeMessage);
        var text = SceneKit.Child(message, "Text", ShapeMessageText);
        SceneKit.Label(text, ShapeTexts.CloseTheOutline[0], ShapeMessageStyle, ShapeMessageText.Order);
        text.AddComponent(new TextInLanguage { strTexts = ShapeTexts.CloseTheOutline });
        canvas.goShapeTools = [bar, hint];
        canvas.goShapeMessage = message;
    }

    private static void BuildToolBar(SceneObject left, SceneObject[] panels)
    {
        var bar = SceneKit.Child(left, "Tools", ToolBar);
        SceneKit.Pic(SceneKit.Child(bar, "Panel", ToolPanel), ArtPaths.ToolBar, ToolPanel);
        var ctr = new CtrGroupTools
        {
            goGroup_Crayon = panels[0], goGroup_Paint = panels[1], goGroup_Stamp = panels[2], goGroup_Pen = panels[3],
            ImgTools = new Picture?[ToolNames.Length], spToolNormal = new Sprite?[ToolNames.Length], spToolSelect = new Sprite?[ToolNames.Length],
        };
        for (var tool = 0; tool < ToolNames.Length; tool++)
        {
            var at = FirstTool.Offset(0f, -ToolPitch * tool);
            var button = SceneKit.Child(bar, "BT_" + ToolNames[tool], at);
            ctr.spToolNormal[tool] = Resources.Load<Sprite>(ArtPaths.Tool(ToolNames[tool], 'a'));
            ctr.spToolSelect[tool] = Resources.Load<Sprite>(ArtPaths.Tool(ToolNames[tool], 'b'));
            ctr.ImgTools[tool] = SceneKit.Pic(button, ArtPaths.Tool(ToolNames[tool], 'a'), at);
            SceneKit.PressArea(button, at);
            button.AddComponent(new ClickTools { nIdx = tool });
        }

        for (var size = 0; size < BrushSizes.Count; size++)
        {
            var at = FirstBrushSize.Offset(0f, -BrushSizePitch * size);
            var button = SceneKit.Child(bar, "BT_Size" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), at);
            var dot = SceneKit.Pic(button, ArtPaths.BrushSize(size, 'a'), at);
            SceneKit.PressArea(button, at);
            button.AddComponent(new BTBrushSize
            {
                nSize = size, ImgDot = dot,
                spNormal = Resources.Load<Sprite>(ArtPaths.BrushSize(size, 'a')), spSelect = Resources.Load<Sprite>(ArtPaths.BrushSize(size, 'b')),
            });
        }

        var done = SceneKit.Child(bar, "BT_Done", Done);
        SceneKit.Pic(done, ArtPaths.ButtonDone, Done);
        SceneKit.PressArea(done, Done);
        done.AddComponent(new ClickTools { nIdx = Process_Sketch_Root.FINISH_TOOL });
        bar.AddComponent(ctr);
    }

    /// <summary>The crayon or pen colours, rainbow first, then red to gold, then the own colours (and "+" on the crayon's).</summary>
    private static SceneObject ColourPanel(SceneObject right, string name, string prefix, int type, CtrColourChooser? chooser)
    {
        var (panel, content, view) = Panel(right, name, SketchColourCount, ItemPitch);
        for (var k = 0; k < SketchColourCount; k++)
        {
            var at = FirstColour.Offset(0f, -ItemPitch * k);
            var item = SceneKit.Child(content, "Item" + k, at);
            SceneKit.Pic(item, prefix + ArtPaths.PotColour(k), at);
            SceneKit.PressArea(item, at);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = ItemOutline });
            item.AddComponent(new ClickColor { EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)k });
        }

        OwnItems(panel, content, view, FirstColour, ItemPitch, prefix + ArtPaths.PotColour((int)G_Signal_Sketch.TOOL_COLOR.WHITE), chooser);
        panel.AddComponent(new CtrSelectColor { nTool_Type = type, goItemRoot = content });
        return panel;
    }

    /// <summary>
    /// The own-colour items after the fixed ones (the white item's picture, tinted), hidden until there is a
    /// colour for them, and the "+" item that opens the chooser where the list has one.
    /// </summary>
    private static void OwnItems(SceneObject panel, SceneObject content, ScrollView view, Placement first, float pitch, string picture, CtrColourChooser? chooser)
    {
        var own = new CtrOwnColours
        {
            goOwn = new SceneObject?[SketchColours.OwnCount], riOwn = new Picture?[SketchColours.OwnCount], svList = view,
            vFirst = first.Position, fPitch = pitch, fMargin = PanelListMargin, nFixed = SketchColourCount,
        };
        for (var i = 0; i < SketchColours.OwnCount; i++)
        {
            var k = SketchColourCount + i;
            var at = first.Offset(0f, -pitch * k);
            var item = SceneKit.Child(content, "Item" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), at, shown: false);
            own.goOwn[i] = item;
            own.riOwn[i] = SceneKit.Pic(item, picture, at);
            SceneKit.PressArea(item, at);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = ItemOutline });
            item.AddComponent(new ClickColor { EnableRect = view, eColor = SketchColours.Own(i) });
        }

        if (chooser is not null)
        {
            var at = first.Offset(0f, -pitch * SketchColourCount) with { Size = PlusSize };
            var plus = SceneKit.Child(content, "ItemPlus", at);
            SceneKit.Pic(plus, ArtPaths.PaperPlus, at);
            SceneKit.PressArea(plus, at);
            plus.AddComponent(new ClickOwnColour { EnableRect = view, scChooser = chooser });
            own.goPlus = plus;
        }

        panel.AddComponent(own);
    }

    private static SceneObject PotPanel(SceneObject right, CtrColourChooser chooser)
    {
        var (panel, content, view) = Panel(right, "Group_Paint", SketchColourCount, PotPitch);
        for (var k = 0; k < SketchColourCount; k++)
        {
            var at = FirstPot.Offset(0f, -PotPitch * k);
            var item = SceneKit.Child(content, "Item" + k, at);
            SceneKit.Pic(item, CtrSelectColor.GetPaintName(k) + "_a", at);
            SceneKit.PressArea(item, at);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = ItemOutline });
            item.AddComponent(new ClickColor { EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)k });
        }

        OwnItems(panel, content, view, FirstPot, PotPitch, CtrSelectColor.GetPaintName((int)G_Signal_Sketch.TOOL_COLOR.WHITE) + "_a", chooser);
        panel.AddComponent(new CtrSelectColor { nTool_Type = 1, goItemRoot = content });
        return panel;
    }

    private static SceneObject StampPanel(SceneObject right, SceneObject drawing)
    {
        const int count = (int)G_Defines.MAX_COUNT.STAMP_COUNT;
        var (panel, content, view) = Panel(right, "Group_Stamp", count, StampPitch);
        var popup = LockPopup(drawing);
        for (var k = 0; k < count; k++)
        {
            var at = FirstStamp.Offset(0f, -StampPitch * k);
            var item = SceneKit.Child(content, "Item" + k, at);
            SceneKit.Pic(item, Process_Sketch.StampPath(k + 1), at);
            SceneKit.PressArea(item, at);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = ItemOutline });
            item.AddComponent(new ClickStamp
            {
                goLockPopup = popup.Root, ImgPopupStamp = popup.Picture, txPopupText = popup.Text,
                EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)(k + 1),
            });
        }

        panel.AddComponent(new CtrSelectColor { nTool_Type = 2, goItemRoot = content });
        return panel;
    }

    /// <summary>A panel that slides in from the right with a masked, vertically scrolling list of items.</summary>
    private static (SceneObject Panel, SceneObject Content, ScrollView View) Panel(SceneObject right, string name, int items, float pitch)
    {
        var panel = SceneKit.Child(right, name, PanelDock, shown: false);
        SceneKit.Pic(SceneKit.Child(panel, "Back", PanelBack), ArtPaths.ColourPanel, PanelBack);
        var list = SceneKit.Child(panel, "List", PanelList);

        // The mask reaches out towards the paper as far as the chosen item sticks out, so that one shows whole.
        var mask = list.AddComponent<Mask>();
        mask.Size = PanelViewport + new Vector2(CtrSelectColor.StickOut, 0f);
        mask.Offset = new Vector2(-CtrSelectColor.StickOut * 0.5f, 0f);
        var view = list.AddComponent<ScrollView>();
        view.ViewportSize = PanelViewport;
        view.ContentSize = new Vector2(PanelViewport.X, Math.Max(PanelViewport.Y, PanelListMargin + pitch * items));
        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(view.StartPosition, 0f);
        content.AddComponent<ScrollRect_EnableInit>();
        view.Content = content;
        SceneKit.PressArea(list, PanelList);
        panel.AddComponent<CtrGroupToolsSub>();
        return (panel, content, view);
    }

    /// <summary>The colour chooser the "+" items open, hidden until then.</summary>
    private static CtrColourChooser ColourChooser(SceneObject drawing)
    {
        var root = SceneKit.Child(drawing, "ColourChooser", ChooserCatcher, shown: false);
        SceneKit.PressArea(root, ChooserCatcher);
        SceneKit.Pic(SceneKit.Child(root, "Window", ChooserWindow), ArtPaths.UnlockPopup, ChooserWindow);
        var chooser = new CtrColourChooser
        {
            vRingAt = new Vector2(HueRing.X, HueRing.Y), fRingOuter = HueRing.Size!.Value.X / 2f, fRingInner = HueRingInner,
            vSquareAt = new Vector2(ColourSquare.X, ColourSquare.Y), fSquareSide = ColourSquare.Size!.Value.X, vWindowSize = ChooserWindowSize,
        };
        chooser.riRing = SceneKit.Pic(SceneKit.Child(root, "HueRing", HueRing), ArtPaths.SketchPaper, HueRing);
        chooser.riRing.Sprite = null;
        chooser.riSquare = SceneKit.Pic(SceneKit.Child(root, "Square", ColourSquare), ArtPaths.SketchPaper, ColourSquare);
        chooser.riSquare.Sprite = null;
        chooser.riSwatch = SceneKit.Pic(SceneKit.Child(root, "Swatch", Swatch), ArtPaths.SketchPaper, Swatch);
        chooser.riSwatch.Sprite = null;
        var hueMark = SceneKit.Child(root, "HueMark", ChooserMark);
        SceneKit.Pic(hueMark, ArtPaths.BrushRing, ChooserMark);
        chooser.trHueMark = hueMark.Transform;
        var squareMark = SceneKit.Child(root, "SquareMark", ChooserMark);
        SceneKit.Pic(squareMark, ArtPaths.BrushRing, ChooserMark);
        chooser.trSquareMark = squareMark.Transform;
        foreach (var (name, at, picture, ok) in new[] { ("BT_Ok", ChooserOk, ArtPaths.ButtonDone, true), ("BT_Close", ChooserClose, ArtPaths.ButtonClose, false) })
        {
            var button = SceneKit.Child(root, name, at);
            SceneKit.Pic(button, picture, at);
            SceneKit.PressArea(button, at);
            button.AddComponent(new BTColourChooser { scChooser = chooser, bOk = ok });
        }

        root.AddComponent(chooser);
        return chooser;
    }

    /// <summary>The plate that names the crayon, pen or paint pot the pointer rests on, hidden until then.</summary>
    private static void ColourNameTip(SceneObject drawing, params SceneObject[] panels)
    {
        var plate = SceneKit.NamePlate(drawing, "ColourName", ColourName, ColourNameEndPiece, ColourNameText, ColourNameStyle);
        drawing.AddComponent(new ColourNameTip
        {
            svLists = [.. panels.Select(p => p.GetComponentInChildren<ScrollView>(includeInactive: true))],
            goTip = plate.Root, trLeftEnd = plate.LeftEnd, trRightEnd = plate.RightEnd, ImgMiddle = plate.Middle, txName = plate.Text,
            fEndWidth = ColourNameEnd, fHeight = ColourNameHeight, fPadding = ColourNamePadding, fGap = ColourNameGap,
            fScreenHalfHeight = ScreenHalfHeight,
        });
    }

    /// <summary>The window a locked stamp opens: its black silhouette and how to unlock it; a tap closes it.</summary>
    private static (SceneObject Root, Picture Picture, TextLabel Text) LockPopup(SceneObject drawing)
    {
        var popup = SceneKit.Child(drawing, "StampLock", LockCatcher, shown: false);
        SceneKit.PressArea(popup, LockCatcher);
        SceneKit.Pic(SceneKit.Child(popup, "Frame", LockFrame), ArtPaths.UnlockPopup, LockFrame);
        var pic = SceneKit.Pic(SceneKit.Child(popup, "Stamp", LockedStamp), Process_Sketch.StampPath(1), LockedStamp);
        var text = SceneKit.Label(SceneKit.Child(popup, "Text", LockText), "", LockStyle, LockText.Order);
        popup.AddComponent(new BTCloseWindows { goRoot = popup });
        return (popup, pic, text);
    }

    private static void HistoryButton(SceneObject drawing, string name, Placement at, Process_Sketch canvas, bool redo)
    {
        var button = SceneKit.Child(drawing, name, at);
        SceneKit.Pic(button, redo ? ArtPaths.ButtonRedo : ArtPaths.ButtonUndo, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BTSketchHistory { scSketch = canvas, bRedo = redo });
    }

    private static void BackButton(SceneObject parent, Placement at)
    {
        var back = SceneKit.Child(parent, "BT_Back", at);
        SceneKit.Pic(back, ArtPaths.ButtonBack, at);
        SceneKit.PressArea(back, at);
        back.AddComponent(new ClickSketchUI { eUI = G_Signal_Sketch.SIGNAL_UI.BT_BACK });
    }

    private static SceneObject PageButton(SceneObject parent, string name, Placement at, string picture, G_Signal_Sketch.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(parent, name, at);
        SceneKit.Pic(button, picture, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new ClickSketchUI { eUI = signal });
        return button;
    }

    /// <summary>A coin or gem counter: its plate and the number on it.</summary>
    private static TextLabel Counter(SceneObject parent, string name, string plate, Placement at)
    {
        var counter = SceneKit.Child(parent, name, at);
        SceneKit.Pic(counter, plate, at);
        return SceneKit.Label(SceneKit.Child(counter, "Text", CounterText), "", CounterStyle, CounterText.Order);
    }

    /// <summary>
    /// A side of -1 means the left edge and 1 the right. Children keep positions measured from the
    /// screen's centre, as if the edges were at -400 and 400.
    /// </summary>
    private static SceneObject Anchor(SceneObject parent, string name, int side)
    {
        var anchor = SceneKit.Child(parent, name);
        anchor.AddComponent(new ScreenEdgeAnchor { nSide = side });
        return anchor;
    }
}
