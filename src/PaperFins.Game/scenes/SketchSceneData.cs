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
    private static readonly Vector2 PaperSize = new(PaperPixels.Width, PaperPixels.Height);
    // The list shows only on the panel frame's inner paper, 22 units inside its edge.
    private static readonly Vector2 PanelFrame = new(152f, 392f);
    private static readonly Vector2 PanelViewport = new(150f, 348f);
    private const float ItemPitch = 40f;
    private static readonly Vector2 CounterSize = new(176f, 48f);

    // The crayon and pen items in their panel: the chosen one slides 40 units towards the paper.
    private const float ColourItemX = 66f;
    private const float PotItemX = 75f;

    private static readonly string[] ToolNames = ["crayon", "paint", "stamp", "pen"];

    /// <summary>Builds the studio under a hidden root that draws above the bowl and below the shared pop-ups.</summary>
    internal static (SceneObject Root, Process_Sketch_Root Flow) Build(SceneKit kit, SceneObject mainGame)
    {
        var root = kit.Root("Sketch", shown: false, layer: DrawLayer.Effect);
        SceneKit.Pic(SceneKit.Child(root, "BG"), BowlBackgrounds.BackgroundPath(0), order: -20, size: new Vector2(1600f, 450f));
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
        return (root, flow);
    }

    private static SceneObject BuildPaperList(SceneObject root, Process_Sketch_Root flow)
    {
        var list = SceneKit.Child(root, "SelectPaper");
        var left = Anchor(list, "Left", -1);
        var right = Anchor(list, "Right", 1);
        BackButton(left, -358f, 190f);

        // The title sits left of centre and a little smaller, so both counters fit in one row above the sheets.
        var title = SceneKit.Child(list, "Title", -150f, 192f);
        title.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5, size: new Vector2(320f, 64f));
        var caption = SceneKit.Child(title, "Caption", 0f, 4f);
        SceneKit.Pic(caption, ArtPaths.Words("my_fish")[0], order: 6);
        caption.AddComponent(new ObjLanguageCtr { sp = [.. ArtPaths.Words("my_fish").Select(Resources.Load<Sprite>)] });

        flow.txCoin = Counter(right, "Coin", ArtPaths.CounterCoin, 284f, 195f);
        flow.txGem = Counter(right, "Gem", ArtPaths.CounterGem, 96f, 195f);

        var prev = PageButton(left, "BT_Prev", -374f, ArtPaths.ArrowLeft, G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_PREV);
        var next = PageButton(right, "BT_Next", 374f, ArtPaths.ArrowRight, G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_NEXT);
        (_, flow.goNewPaper) = PaperListSceneData.Build(list, root, prev, next);
        return list;
    }

    private static (SceneObject Drawing, Process_Sketch Canvas) BuildDrawing(SceneObject root)
    {
        var drawing = SceneKit.Child(root, "Drawing", shown: false);

        // The sheet the fish lies on, a little larger than the paper so its edge shows around the drawing.
        var sheet = SceneKit.Child(drawing, "Sheet");
        var white = SceneKit.Pic(sheet, ArtPaths.SketchPaper, order: -2, size: PaperSize + new Vector2(28f, 26f));
        white.Tint = Color.White;

        var paper = SceneKit.Child(drawing, "Paper");
        var canvas = new Process_Sketch { riPaper = SceneKit.Pic(paper, ArtPaths.SketchPaper, order: 0, size: PaperSize) };
        canvas.riPaper.Sprite = null;
        SceneKit.Box(paper, PaperSize.X, PaperSize.Y, order: 0);
        var line = SceneKit.Child(paper, "FishLine");
        canvas.riFishLine = SceneKit.Pic(line, ArtPaths.SketchPaper, order: 1, size: PaperSize);
        canvas.riFishLine.Sprite = null;
        paper.AddComponent(canvas);

        var ring = SceneKit.Child(drawing, "BrushRing");
        var ringPic = SceneKit.Pic(ring, ArtPaths.BrushRing, order: 3);
        ringPic.Enabled = false;
        ring.AddComponent(new BrushRing { scSketch = canvas, ImgRing = ringPic });

        var left = Anchor(drawing, "Left", -1);
        var right = Anchor(drawing, "Right", 1);
        BackButton(left, -358f, 194f);
        HistoryButton(drawing, "BT_Undo", -26f, canvas, redo: false);
        HistoryButton(drawing, "BT_Redo", 26f, canvas, redo: true);
        DesktopSceneData.BuildSaveDrawingButton(drawing, canvas, 90f, 205f);
        DesktopSceneData.BuildSketchPreview(drawing, canvas);

        var panels = new SceneObject[4];
        panels[0] = ColourPanel(right, "Group_Crayon", "2_sketch/crayon_", 0);
        panels[1] = PotPanel(right);
        panels[2] = StampPanel(right, drawing);
        panels[3] = ColourPanel(right, "Group_Pen", "2_sketch/pen_", 0);
        BuildToolBar(left, panels);
        return (drawing, canvas);
    }

    private static void BuildToolBar(SceneObject left, SceneObject[] panels)
    {
        var bar = SceneKit.Child(left, "Tools", -600f, -40f);
        SceneKit.Pic(SceneKit.Child(bar, "Panel", 58f, 16f), ArtPaths.ToolBar, order: 0);
        var ctr = new CtrGroupTools
        {
            goGroup_Crayon = panels[0], goGroup_Paint = panels[1], goGroup_Stamp = panels[2], goGroup_Pen = panels[3],
            ImgTools = new Picture?[4], spToolNormal = new Sprite?[4], spToolSelect = new Sprite?[4],
        };
        for (var tool = 0; tool < 4; tool++)
        {
            var button = SceneKit.Child(bar, "BT_" + ToolNames[tool], 58f, 166f - 72f * tool);
            ctr.spToolNormal[tool] = Resources.Load<Sprite>(ArtPaths.Tool(ToolNames[tool], 'a'));
            ctr.spToolSelect[tool] = Resources.Load<Sprite>(ArtPaths.Tool(ToolNames[tool], 'b'));
            ctr.ImgTools[tool] = SceneKit.Pic(button, ArtPaths.Tool(ToolNames[tool], 'a'), order: 2, size: new Vector2(64f, 64f));
            SceneKit.Circle(button, 30f, order: 2);
            button.AddComponent(new ClickTools { nIdx = tool });
        }

        var done = SceneKit.Child(bar, "BT_Done", 58f, -130f);
        SceneKit.Pic(done, ArtPaths.ButtonDone, order: 2, size: new Vector2(70f, 70f));
        SceneKit.Circle(done, 32f, order: 2);
        done.AddComponent(new ClickTools { nIdx = Process_Sketch_Root.FINISH_TOOL });
        bar.AddComponent(ctr);
    }

    /// <summary>The crayon or pen colours, rainbow first, then red to gold.</summary>
    private static SceneObject ColourPanel(SceneObject right, string name, string prefix, int type)
    {
        var (panel, content, view) = Panel(right, name, SketchColourCount);
        for (var k = 0; k < SketchColourCount; k++)
        {
            var item = SceneKit.Child(content, "Item" + k, ColourItemX, -24f - ItemPitch * k);
            SceneKit.Pic(item, prefix + ArtPaths.PotColour(k), order: 4, size: new Vector2(132f, 40f));
            SceneKit.Box(item, 120f, ItemPitch - 2f, order: 4);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = 2f });
            item.AddComponent(new ClickColor { EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)k });
        }

        panel.AddComponent(new CtrSelectColor { nTool_Type = type, goItemRoot = content });
        return panel;
    }

    private static SceneObject PotPanel(SceneObject right)
    {
        var (panel, content, view) = Panel(right, "Group_Paint", SketchColourCount, pitch: 58f);
        for (var k = 0; k < SketchColourCount; k++)
        {
            var item = SceneKit.Child(content, "Item" + k, PotItemX, -32f - 58f * k);
            SceneKit.Pic(item, CtrSelectColor.GetPaintName(k) + "_a", order: 4, size: new Vector2(56f, 56f));
            SceneKit.Box(item, 60f, 56f, order: 4);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = 2f });
            item.AddComponent(new ClickColor { EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)k });
        }

        panel.AddComponent(new CtrSelectColor { nTool_Type = 1, goItemRoot = content });
        return panel;
    }

    private static SceneObject StampPanel(SceneObject right, SceneObject drawing)
    {
        const int count = (int)G_Defines.MAX_COUNT.STAMP_COUNT;
        var (panel, content, view) = Panel(right, "Group_Stamp", count, pitch: 66f);
        var popup = LockPopup(drawing);
        for (var k = 0; k < count; k++)
        {
            var item = SceneKit.Child(content, "Item" + k, 84f, -36f - 66f * k);
            SceneKit.Pic(item, Process_Sketch.StampPath(k + 1), order: 4, size: new Vector2(58f, 58f));
            SceneKit.Box(item, 60f, 60f, order: 4);
            item.AddComponent(new ImgOutLine { color = Color.White, outlineSize = 2f });
            item.AddComponent(new ClickStamp
            {
                goLockPopup = popup.Root, ImgPopupStamp = popup.Picture, txPopupText = popup.Text,
                EnableRect = view, eColor = (G_Signal_Sketch.TOOL_COLOR)(k + 1),
            });
        }

        panel.AddComponent(new CtrSelectColor { nTool_Type = 2, goItemRoot = content });
        return panel;
    }

    private const int SketchColourCount = 13;

    /// <summary>A panel that slides in from the right with a masked, vertically scrolling list of items.</summary>
    private static (SceneObject Panel, SceneObject Content, ScrollView View) Panel(SceneObject right, string name, int items, float pitch = ItemPitch)
    {
        var panel = SceneKit.Child(right, name, 700f, -55f, shown: false);
        SceneKit.Pic(SceneKit.Child(panel, "Back", -95f, 35f), ArtPaths.ColourPanel, order: 1, size: PanelFrame);
        var list = SceneKit.Child(panel, "List", -95f, 35f);

        // The mask reaches out towards the paper as far as the chosen item sticks out, so that one shows whole.
        var mask = list.AddComponent<Mask>();
        mask.Size = PanelViewport + new Vector2(CtrSelectColor.StickOut, 0f);
        mask.Offset = new Vector2(-CtrSelectColor.StickOut * 0.5f, 0f);
        var view = list.AddComponent<ScrollView>();
        view.ViewportSize = PanelViewport;
        view.ContentSize = new Vector2(PanelViewport.X, Math.Max(PanelViewport.Y, 8f + pitch * items));
        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(view.StartPosition, 0f);
        content.AddComponent<ScrollRect_EnableInit>();
        view.Content = content;
        // Presses between the items still belong to the list, so a drag anywhere on it scrolls.
        SceneKit.Box(list, PanelViewport.X, PanelViewport.Y, order: 2);
        panel.AddComponent<CtrGroupToolsSub>();
        return (panel, content, view);
    }

    /// <summary>The window a locked stamp opens: its black silhouette and how to unlock it; a tap closes it.</summary>
    private static (SceneObject Root, Picture Picture, TextLabel Text) LockPopup(SceneObject drawing)
    {
        var popup = SceneKit.Child(drawing, "StampLock", shown: false);
        SceneKit.Box(popup, 4000f, 1200f, order: 19);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.UnlockPopup, order: 20);
        var pic = SceneKit.Pic(SceneKit.Child(popup, "Stamp", 0f, 30f), Process_Sketch.StampPath(1), order: 21);
        var text = SceneKit.Label(SceneKit.Child(popup, "Text", 0f, -60f), "", 20f, Color.FromBytes(0x4A, 0x3A, 0x2A), order: 21);
        popup.AddComponent(new BTCloseWindows { goRoot = popup });
        return (popup, pic, text);
    }

    private static void HistoryButton(SceneObject drawing, string name, float x, Process_Sketch canvas, bool redo)
    {
        var button = SceneKit.Child(drawing, name, x, 205f);
        SceneKit.Pic(button, redo ? ArtPaths.ButtonRedo : ArtPaths.ButtonUndo, order: 10, size: new Vector2(40f, 40f));
        SceneKit.Circle(button, 20f, order: 10);
        button.AddComponent(new BTSketchHistory { scSketch = canvas, bRedo = redo });
    }

    private static void BackButton(SceneObject parent, float x, float y)
    {
        var back = SceneKit.Child(parent, "BT_Back", x, y);
        SceneKit.Pic(back, ArtPaths.ButtonBack, order: 10, size: new Vector2(56f, 56f));
        SceneKit.Circle(back, 28f, order: 10);
        back.AddComponent(new ClickSketchUI { eUI = G_Signal_Sketch.SIGNAL_UI.BT_BACK });
    }

    private static SceneObject PageButton(SceneObject parent, string name, float x, string picture, G_Signal_Sketch.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(parent, name, x, -27f);
        SceneKit.Pic(button, picture, order: 10, size: new Vector2(44f, 44f));
        SceneKit.Circle(button, 24f, order: 10);
        button.AddComponent(new ClickSketchUI { eUI = signal });
        return button;
    }

    /// <summary>A coin or gem counter whose centre lies <paramref name="fromRight"/> units left of the screen's right edge.</summary>
    private static TextLabel Counter(SceneObject parent, string name, string plate, float fromRight, float y)
    {
        var counter = SceneKit.Child(parent, name, 400f - fromRight, y);
        SceneKit.Pic(counter, plate, order: 0, size: CounterSize);
        return SceneKit.Label(SceneKit.Child(counter, "Text", 2f, 1f), "", 22f, Color.White);
    }

    private static SceneObject Anchor(SceneObject parent, string name, int side)
    {
        var anchor = SceneKit.Child(parent, name);
        anchor.AddComponent(new ScreenEdgeAnchor { nSide = side });
        return anchor;
    }
}
