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
    private const int Front = 21000;

    /// <summary>The shortcuts panel and the notices; gives the roots, which the aquarium mode leaves alone.</summary>
    internal static SceneObject[] Build(SceneKit kit)
    {
        var help = kit.Root("ShortcutHelp", layer: DrawLayer.Popup);
        var panel = SceneKit.Child(help, "Panel", shown: false);
        var dim = SceneKit.Child(panel, "Dim");
        var shade = dim.AddComponent<Picture>();
        shade.Texture = SceneKit.White;
        shade.Size = new Vector2(4000f, 1200f);
        shade.Tint = new Color(0f, 0f, 0f, 0.55f);
        shade.Order = Front;
        SceneKit.Box(dim, 4000f, 1200f, order: Front);
        panel.AddComponent(new BTCloseWindows { goRoot = panel });
        dim.AddComponent(new BTCloseWindows { goRoot = panel });
        SceneKit.Pic(SceneKit.Child(panel, "Frame"), ArtPaths.Window, order: Front + 1, size: new Vector2(720f, 410f));
        var title = SceneKit.Label(SceneKit.Child(panel, "Title", 0f, 160f), "", 24f, Ink, bold: true, order: Front + 2);

        var actions = new List<TextLabel>();
        for (var i = 0; i < DesktopTexts.Keys.Length; i++)
        {
            var y = 115f - i * 33f;
            var key = SceneKit.Label(SceneKit.Child(panel, "Key" + i, -190f, y), DesktopTexts.Keys[i], 16f, Ink, bold: true, order: Front + 2);
            key.Alignment = TextAlign.MiddleRight;
            key.PreferredWidth = 200f;
            var action = SceneKit.Label(SceneKit.Child(panel, "Action" + i, 125f, y), "", 16f, Ink, bold: false, order: Front + 2);
            action.Alignment = TextAlign.MiddleLeft;
            action.PreferredWidth = 410f;
            actions.Add(action);
        }

        help.AddComponent(new ShortcutHelpCtr { goPanel = panel, txTitle = title, listAction = actions });

        var notices = kit.Root("PlayerNotice", layer: DrawLayer.Popup);
        // Below the counters, which stay readable while it shows.
        var notice = SceneKit.Child(notices, "Notice", 0f, 130f, shown: false);
        SceneKit.Pic(notice, ArtPaths.Notice, order: Front + 10, size: new Vector2(620f, 96f));
        SceneKit.Box(notice, 620f, 90f, order: Front + 10);
        notice.AddComponent(new BTCloseWindows { goRoot = notice });
        // Right of the plate's sign.
        var noticeTitle = SceneKit.Label(SceneKit.Child(notice, "Title", 35f, 14f), "", 19f, Ink, bold: true, order: Front + 11);
        var detail = SceneKit.Label(SceneKit.Child(notice, "Detail", 35f, -13f), "", 12f, Ink, bold: false, order: Front + 11);
        detail.PreferredWidth = 520f;
        notices.AddComponent(new PlayerNoticeCtr { goNotice = notice, txTitle = noticeTitle, txDetail = detail });
        return [help, notices];
    }

    /// <summary>The options' row of desktop buttons (aquarium mode, export, import, mute when away) at the foot of the settings tab.</summary>
    internal static void BuildOptionButtons(SceneObject group, SceneObject window, float y)
    {
        // Left of the version label in the corner.
        float[] xs = [-200f, -104f, -8f, 88f];
        for (var i = 0; i < xs.Length; i++)
        {
            var action = (BTDesktopAction.ACTION)i;
            var button = SceneKit.Child(group, "BT_Desktop" + i, xs[i], y);
            var picture = SceneKit.Pic(button, ArtPaths.ButtonSecondary, order: 10, size: new Vector2(92f, 36f));
            SceneKit.Box(button, 92f, 36f, order: 10);
            var behaviour = button.AddComponent(new BTDesktopAction { eAction = action, goWindow = window });
            if (action == BTDesktopAction.ACTION.MUTE_WHEN_AWAY)
            {
                behaviour.ImgButton = picture;
                behaviour.spOn = Resources.Load<Sprite>(ArtPaths.ButtonPrimary);
                behaviour.spOff = Resources.Load<Sprite>(ArtPaths.ButtonDisabled);
            }

            var caption = SceneKit.Label(SceneKit.Child(button, "Caption", 0f, 1f), DesktopTexts.OptionButtons[i][0], 12f, Color.White, bold: true, order: 11);
            caption.PreferredWidth = 86f;
            caption.Owner.AddComponent(new TextInLanguage { strTexts = DesktopTexts.OptionButtons[i] });
        }
    }

    /// <summary>"Save picture" beside undo and redo on the drawing screen.</summary>
    internal static void BuildSaveDrawingButton(SceneObject drawing, Process_Sketch canvas, float x, float y)
    {
        var button = SceneKit.Child(drawing, "BT_SavePicture", x, y);
        SceneKit.Pic(button, ArtPaths.CameraButton, order: 10, size: new Vector2(40f, 40f));
        SceneKit.Circle(button, 20f, order: 10);
        button.AddComponent(new BTSaveDrawing { scSketch = canvas });
    }

    /// <summary>"Save picture" in the top right corner of the drawn sheet whose Edit and Delete show.</summary>
    internal static void BuildSheetPictureButton(SceneObject editGroup, CtrPaperGroup group)
    {
        var button = SceneKit.Child(editGroup, "BT_SavePicture", 88f, 58f);
        SceneKit.Pic(button, ArtPaths.CameraButton, order: 20, size: new Vector2(34f, 34f));
        SceneKit.Circle(button, 17f, order: 20);
        button.AddComponent(new BTSaveSheetPicture { cGroup = group });
    }

    /// <summary>
    /// The live preview: a strip of water in the screen's top-right corner, right of the paper's sheet and above
    /// the colour panel, where the fish being coloured swims; and the button left of the history buttons that
    /// shows or hides it (a press on the window hides it too).
    /// </summary>
    internal static readonly Vector2 SketchPreviewSize = new(120f, 46f);

    internal static SketchPreviewCtr BuildSketchPreview(SceneObject drawing, Process_Sketch canvas)
    {
        var size = SketchPreviewSize;
        var root = SceneKit.Child(drawing, "Preview");
        // The corner follows the screen's right edge, as the colour panel below it does.
        var corner = SceneKit.Child(root, "Right");
        corner.AddComponent(new ScreenEdgeAnchor { nSide = 1 });
        var window = SceneKit.Child(corner, "Window", 400f - 4f - size.X * 0.5f, 201f);
        SceneKit.Pic(SceneKit.Child(window, "Frame"), ArtPaths.Window, order: 20, size: size);
        var water = SceneKit.Child(window, "Water");
        var mask = water.AddComponent<Mask>();
        mask.Size = size - new Vector2(12f, 12f);
        SceneKit.Pic(SceneKit.Child(water, "BG", 0f, 10f), BowlBackgrounds.BackgroundPath(0), order: 21, size: new Vector2(240f, 82f));
        var fish = SceneKit.Child(water, "Fish");
        var picture = fish.AddComponent<Picture>();
        picture.Order = 22;
        SceneKit.Box(window, size.X, size.Y, order: 22);
        window.AddComponent(new BTCloseWindows { goRoot = window });

        var button = SceneKit.Child(root, "BT_Preview", -110f, 205f);
        SceneKit.Pic(button, ArtPaths.ButtonSecondary, order: 20, size: new Vector2(96f, 30f));
        SceneKit.Box(button, 96f, 30f, order: 20);
        button.AddComponent(new BTTogglePreview { goWindow = window });
        var caption = SceneKit.Label(SceneKit.Child(button, "Caption", 0f, 1f), DesktopTexts.PreviewButton[0], 13f, Color.White, bold: true, order: 21);
        caption.Owner.AddComponent(new TextInLanguage { strTexts = DesktopTexts.PreviewButton });

        return root.AddComponent(new SketchPreviewCtr { scSketch = canvas, goWindow = window, goFish = fish, ImgFish = picture, fFishScale = 0.1f, fSwimRange = 26f });
    }

    /// <summary>The aquarium mode over the bowl of <paramref name="view"/>; <paramref name="keep"/> are the roots that are no interface.</summary>
    internal static AquariumModeCtr BuildAquariumMode(SceneKit kit, ViewPosMgr view, params SceneObject[] keep)
    {
        var root = kit.Root("AquariumMode", layer: DrawLayer.Popup);
        var mode = root.AddComponent(new AquariumModeCtr { cView = view, listKeep = [.. keep] });

        var wake = SceneKit.Child(root, "Wake", shown: false);
        SceneKit.Box(wake, 4000f, 1200f, order: Front + 20);
        wake.AddComponent(new AquariumWake { cMode = mode });
        mode.goWake = wake;

        var camera = SceneKit.Child(root, "BT_Camera", 356f, 185f, shown: false);
        SceneKit.Pic(camera, ArtPaths.CameraButton, order: Front + 21);
        SceneKit.Circle(camera, 34f, order: Front + 21);
        camera.AddComponent<BTBowlPhoto>();
        mode.goCamera = camera;
        return mode;
    }
}
