using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The desktop's own objects in a scene: the shortcuts panel (F1), the short notices, and in the main scene the aquarium mode.</summary>
internal static class DesktopSceneData
{
    private static readonly Color Ink = Color.FromBytes(58, 46, 40);

    // The shortcuts panel: a shade over the whole screen, a window, the title and a row per shortcut, its keys
    // right-aligned left of the middle and what it does left-aligned right of them.
    private static readonly Placement HelpShade = new(Order: DrawOrder.Desk.HelpShade, Size: SceneKit.FullScreen);
    private static readonly Color HelpShadeColour = new(0f, 0f, 0f, 0.55f);
    private static readonly Placement HelpFrame = new(Order: DrawOrder.Desk.HelpFrame, Size: new Vector2(740f, 440f));
    private static readonly Placement HelpTitle = new(0f, 172f, DrawOrder.Desk.HelpText);
    private static readonly TextStyle HelpTitleText = new(24f, Ink);
    private static readonly Placement HelpKey = new(-190f, 138f, DrawOrder.Desk.HelpText);
    private static readonly Placement HelpAction = new(125f, 138f, DrawOrder.Desk.HelpText);
    private static readonly Placement HelpPage = new(262f, -196f, DrawOrder.Desk.HelpPageButton, new Vector2(150f, 32f));
    private static readonly Placement HelpPageCaption = new(0f, 1f, DrawOrder.Desk.HelpPageCaption);
    private static readonly TextStyle HelpPageText = new(14f, Color.White);
    private const float HelpPageCaptionWidth = 136f;
    private const float HelpRowSpacing = 24f;
    private const float HelpKeyWidth = 200f;
    private const float HelpActionWidth = 410f;
    private static readonly TextStyle HelpKeyText = new(16f, Ink);
    private static readonly TextStyle HelpActionText = new(16f, Ink, Bold: false);

    // The notice, below the counters (which stay readable while it shows), pressed a little inside the plate's
    // top and foot; its title and detail right of the plate's sign.
    private static readonly Placement Notice = new(0f, 130f, DrawOrder.Desk.Notice, new Vector2(620f, 96f)) { PressSize = new Vector2(620f, 90f) };

    // While the studio's paper list shows, the notice goes up against the screen's top edge, over the list's title
    // and counters, clear of the sheets' buttons below them.
    private const float NoticeOverPaperListY = (float)G_Defines.DEFINES.SCREEN_HEIGHT / 2f - 48f;
    private static readonly Placement NoticeTitle = new(35f, 14f, DrawOrder.Desk.NoticeText);
    private static readonly Placement NoticeDetail = new(35f, -13f, DrawOrder.Desk.NoticeText);
    private static readonly TextStyle NoticeTitleText = new(19f, Ink);
    private static readonly TextStyle NoticeDetailText = new(12f, Ink, Bold: false);
    private const float NoticeDetailWidth = 520f;

    // "Save picture" on the drawing screen (where the drawing screen says), pressed within a circle; the drawn
    // sheet's row of buttons is laid out with the paper list.
    private static readonly Placement DrawingPictureButton = new(Order: DrawOrder.Desk.Button, Size: new Vector2(40f, 40f)) { PressRadius = 20f };

    // The live preview: a strip of water a margin in from the screen's top-right corner, the bowl's background in
    // it a little low, and the button that shows it left of the history buttons. A press on the window hides it.
    internal static readonly Vector2 SketchPreviewSize = new(120f, 46f);
    private const float ScreenRight = (float)G_Defines.DEFINES.SCREEN_WIDTH / 2f;
    private static readonly Placement PreviewWindow = new(ScreenRight - 4f - SketchPreviewSize.X * 0.5f, 201f, DrawOrder.Desk.PreviewFish) { PressSize = SketchPreviewSize };
    private static readonly Placement PreviewFrame = new(Order: DrawOrder.Desk.PreviewFrame, Size: SketchPreviewSize);
    private static readonly Vector2 PreviewWaterSize = SketchPreviewSize - new Vector2(12f, 12f);
    private static readonly Placement PreviewBackground = new(0f, 10f, DrawOrder.Desk.PreviewWater, new Vector2(240f, 82f));
    private const float PreviewFishScale = 0.1f;
    private const float PreviewSwimRange = 26f;
    private static readonly Placement PreviewButton = new(-110f, 205f, DrawOrder.Desk.PreviewButton, new Vector2(96f, 30f));
    private static readonly Placement PreviewCaption = new(0f, 1f, DrawOrder.Desk.PreviewButtonText);
    private static readonly TextStyle PreviewCaptionText = new(13f, Color.White);

    // The aquarium mode: a full-screen area that wakes the interface, and the photo button in the options button's place.
    private static readonly Placement Wake = new(Order: DrawOrder.Desk.Wake) { PressSize = SceneKit.FullScreen };
    private static readonly Placement CameraButton = new(356f, 185f, DrawOrder.Desk.Camera) { PressRadius = 34f };

    /// <summary>The shortcuts panel and the notices; gives the roots, which the aquarium mode leaves alone.</summary>
    internal static SceneObject[] Build(SceneKit kit)
    {
        var help = kit.Root("ShortcutHelp", layer: DrawLayer.Popup);
        var panel = SceneKit.Child(help, "Panel", shown: false);
        var dim = SceneKit.Child(panel, "Dim", HelpShade);
        var shade = dim.AddComponent<Picture>();
        shade.Texture = SceneKit.White;
        shade.Size = HelpShade.Size;
        shade.Tint = HelpShadeColour;
        shade.Order = HelpShade.Order;
        SceneKit.PressArea(dim, HelpShade);
        panel.AddComponent(new BTCloseWindows { goRoot = panel });
        dim.AddComponent(new BTCloseWindows { goRoot = panel });
        SceneKit.Pic(SceneKit.Child(panel, "Frame", HelpFrame), ArtPaths.Window, HelpFrame);
        var title = SceneKit.Label(SceneKit.Child(panel, "Title", HelpTitle), "", HelpTitleText, HelpTitle.Order);

        var keys = new List<TextLabel>();
        var actions = new List<TextLabel>();
        for (var i = 0; i < DesktopTexts.Keys.Length; i++)
        {
            var keyAt = HelpKey.Offset(0f, -HelpRowSpacing * i);
            var key = SceneKit.Label(SceneKit.Child(panel, "Key" + i, keyAt), DesktopTexts.Keys[i], HelpKeyText, keyAt.Order);
            key.Alignment = TextAlign.MiddleRight;
            key.PreferredWidth = HelpKeyWidth;
            keys.Add(key);
            var actionAt = HelpAction.Offset(0f, -HelpRowSpacing * i);
            var action = SceneKit.Label(SceneKit.Child(panel, "Action" + i, actionAt), "", HelpActionText, actionAt.Order);
            action.Alignment = TextAlign.MiddleLeft;
            action.PreferredWidth = HelpActionWidth;
            actions.Add(action);
        }

        // The second page: the gamepad, and the keys that play without a pointer.
        var page = SceneKit.Child(panel, "BT_Page", HelpPage);
        SceneKit.Pic(page, ArtPaths.ButtonPrimary, HelpPage);
        SceneKit.PressArea(page, HelpPage);
        var pageCaption = SceneKit.Label(SceneKit.Child(page, "Caption", HelpPageCaption), "", HelpPageText, HelpPageCaption.Order);
        pageCaption.PreferredWidth = HelpPageCaptionWidth;
        var helpCtr = help.AddComponent(new ShortcutHelpCtr { goPanel = panel, txTitle = title, listKey = keys, listAction = actions, txPage = pageCaption });
        page.AddComponent(new BTHelpPage { scHelp = helpCtr });

        var notices = kit.Root("PlayerNotice", layer: DrawLayer.Popup);
        var notice = SceneKit.Child(notices, "Notice", Notice, shown: false);
        SceneKit.Pic(notice, ArtPaths.Notice, Notice);
        SceneKit.PressArea(notice, Notice);
        notice.AddComponent(new BTCloseWindows { goRoot = notice });
        var noticeTitle = SceneKit.Label(SceneKit.Child(notice, "Title", NoticeTitle), "", NoticeTitleText, NoticeTitle.Order);
        var detail = SceneKit.Label(SceneKit.Child(notice, "Detail", NoticeDetail), "", NoticeDetailText, NoticeDetail.Order);
        detail.PreferredWidth = NoticeDetailWidth;
        notices.AddComponent(new PlayerNoticeCtr { goNotice = notice, txTitle = noticeTitle, txDetail = detail, fY = Notice.Y, fOverPaperListY = NoticeOverPaperListY });
        return [help, notices];
    }

    /// <summary>"Save picture" beside undo and redo on the drawing screen.</summary>
    internal static void BuildSaveDrawingButton(SceneObject drawing, Process_Sketch canvas, float x, float y)
    {
        var button = SceneKit.Child(drawing, "BT_SavePicture", x, y);
        SceneKit.Pic(button, ArtPaths.CameraButton, DrawingPictureButton);
        SceneKit.PressArea(button, DrawingPictureButton);
        button.AddComponent(new BTSaveDrawing { scSketch = canvas });
    }

    /// <summary>A round button of the drawn sheet's row: its picture, pressed over it.</summary>
    private static SceneObject SheetButton(SceneObject editGroup, string name, string art, Placement at)
    {
        var button = SceneKit.Child(editGroup, name, at);
        SceneKit.Pic(button, art, at);
        SceneKit.PressArea(button, at);
        return button;
    }

    /// <summary>"Save picture" on the drawn sheet whose Edit and Delete show.</summary>
    internal static SceneObject BuildSheetPictureButton(SceneObject editGroup, CtrPaperGroup group, Placement at)
    {
        var button = SheetButton(editGroup, "BT_SavePicture", ArtPaths.CameraButton, at);
        button.AddComponent(new BTSaveSheetPicture { cGroup = group });
        return button;
    }

    /// <summary>"Share" on the drawn sheet: the fish's card.</summary>
    internal static SceneObject BuildSheetShareButton(SceneObject editGroup, CtrPaperGroup group, Placement at)
    {
        var button = SheetButton(editGroup, "BT_Share", ArtPaths.ShareButton, at);
        button.AddComponent(new BTShareSheet { cGroup = group });
        return button;
    }

    /// <summary>"Film" on the drawn sheet: the animated picture of the drawing being made.</summary>
    internal static SceneObject BuildSheetFilmButton(SceneObject editGroup, CtrPaperGroup group, Placement at)
    {
        var button = SheetButton(editGroup, "BT_Film", ArtPaths.FilmButton, at);
        var watch = editGroup.Parent!.AddComponent(new SheetFilmWatch());
        button.AddComponent(new BTSaveSheetFilm { cGroup = group, scWatch = watch });
        return button;
    }

    /// <summary>
    /// The live preview: a strip of water in the screen's top-right corner, right of the paper's sheet and above
    /// the colour panel, where the fish being coloured swims; and the button left of the history buttons that
    /// shows or hides it (a press on the window hides it too).
    /// </summary>
    internal static SketchPreviewCtr BuildSketchPreview(SceneObject drawing, Process_Sketch canvas)
    {
        var root = SceneKit.Child(drawing, "Preview");
        // The corner follows the screen's right edge, as the colour panel below it does.
        var corner = SceneKit.Child(root, "Right");
        corner.AddComponent(new ScreenEdgeAnchor { nSide = 1 });
        var window = SceneKit.Child(corner, "Window", PreviewWindow);
        SceneKit.Pic(SceneKit.Child(window, "Frame", PreviewFrame), ArtPaths.Window, PreviewFrame);
        var water = SceneKit.Child(window, "Water");
        var mask = water.AddComponent<Mask>();
        mask.Size = PreviewWaterSize;
        SceneKit.Pic(SceneKit.Child(water, "BG", PreviewBackground), BowlBackgrounds.BackgroundPath(0), PreviewBackground);
        var fish = SceneKit.Child(water, "Fish");
        var picture = fish.AddComponent<Picture>();
        picture.Order = DrawOrder.Desk.PreviewFish;
        SceneKit.PressArea(window, PreviewWindow);
        window.AddComponent(new BTCloseWindows { goRoot = window });

        var button = SceneKit.Child(root, "BT_Preview", PreviewButton);
        SceneKit.Pic(button, ArtPaths.ButtonSecondary, PreviewButton);
        SceneKit.PressArea(button, PreviewButton);
        button.AddComponent(new BTTogglePreview { goWindow = window });
        var caption = SceneKit.Label(SceneKit.Child(button, "Caption", PreviewCaption), DesktopTexts.PreviewButton[0], PreviewCaptionText, PreviewCaption.Order);
        caption.Owner.AddComponent(new TextInLanguage { strTexts = DesktopTexts.PreviewButton });

        return root.AddComponent(new SketchPreviewCtr { scSketch = canvas, goWindow = window, goFish = fish, ImgFish = picture, fFishScale = PreviewFishScale, fSwimRange = PreviewSwimRange });
    }

    /// <summary>What takes in the fish cards dropped on the window, in the main scene.</summary>
    internal static SceneObject BuildCardDrop(SceneKit kit)
    {
        var root = kit.Root("CardDrop");
        root.AddComponent<CardDropCtr>();
        return root;
    }

    /// <summary>The aquarium mode over the bowl of <paramref name="view"/>; <paramref name="keep"/> are the roots that are no interface.</summary>
    internal static AquariumModeCtr BuildAquariumMode(SceneKit kit, ViewPosMgr view, params SceneObject[] keep)
    {
        var root = kit.Root("AquariumMode", layer: DrawLayer.Popup);
        var mode = root.AddComponent(new AquariumModeCtr { cView = view, listKeep = [.. keep] });

        var wake = SceneKit.Child(root, "Wake", Wake, shown: false);
        SceneKit.PressArea(wake, Wake);
        wake.AddComponent(new AquariumWake { cMode = mode });
        mode.goWake = wake;

        var camera = SceneKit.Child(root, "BT_Camera", CameraButton, shown: false);
        SceneKit.Pic(camera, ArtPaths.CameraButton, CameraButton);
        SceneKit.PressArea(camera, CameraButton);
        camera.AddComponent<BTBowlPhoto>();
        mode.goCamera = camera;
        return mode;
    }
}
