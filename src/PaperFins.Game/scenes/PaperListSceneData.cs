using System.Numerics;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The paper list's sheets, the Edit and Delete buttons that appear on a drawn sheet, the new-paper pop-up and
/// the window that confirms a delete. The sheets are named as the guide knows them (BT_SketchPaper01 ...).
/// </summary>
internal static class PaperListSceneData
{
    internal static readonly Vector2 SheetSize = new(224f, 164f);
    private static readonly Vector2 DrawingSize = new Vector2(PaperPixels.Width, PaperPixels.Height) * 0.4f;

    // The pop-ups draw above the sheets and the tool bars of the studio.
    private const int PopupOrder = 40;

    /// <summary>The sheets and their group on the list; the pop-ups under the studio's root.</summary>
    internal static (CtrPaperGroup Group, SceneObject NewPaper) Build(SceneObject list, SceneObject studio, SceneObject prev, SceneObject next)
    {
        var group = new CtrPaperGroup
        {
            goBTPrev = prev,
            goBTNext = next,
            goPaper = new SceneObject?[CtrPaperGroup.SLOTS],
        };
        for (var slot = 0; slot < CtrPaperGroup.SLOTS; slot++)
            group.goPaper[slot] = Sheet(list, slot);

        group.goGroupBTEdit = EditGroup(list);
        DesktopSceneData.BuildSheetPictureButton(group.goGroupBTEdit, group);
        group.txPage = SceneKit.Label(SceneKit.Child(list, "Page", 0f, -208f), "", 20f, Color.White);
        group.ctrDelConfirm = DeleteConfirm(studio);
        var newPaper = NewPaperPopup(studio);
        group.goNewPaper = newPaper;
        list.AddComponent(group);
        return (group, newPaper);
    }

    private static SceneObject Sheet(SceneObject list, int slot)
    {
        var sheet = SceneKit.Child(list, "BT_SketchPaper" + (slot + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            -236f + 236f * (slot % 3), 62f - 178f * (slot / 3));
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_LOCK, order: 0, size: SheetSize);
        var locked = SceneKit.Child(sheet, "Lock", 0f, -4f);
        SceneKit.Pic(locked, "2_sketch/lock", order: 1);
        var empty = SceneKit.Child(sheet, "Empty", 0f, -4f, shown: false);
        SceneKit.Pic(empty, "2_sketch/paper_plus", order: 1);
        var fish = SceneKit.Child(sheet, "Fish", 0f, -4f, shown: false);
        var drawing = SceneKit.Pic(fish, CtrSelectPaper.SPRITE_BOUGHT, order: 1, size: DrawingSize);
        drawing.Sprite = null;
        SceneKit.Box(sheet, SheetSize.X, SheetSize.Y, order: 1);
        sheet.AddComponent(new CtrSelectPaper { nSubValue = slot, goSubLock = locked, goSubEmpty = empty, goSubFish = fish });
        return sheet;
    }

    /// <summary>Edit and Delete along the lower edge of the drawn sheet they belong to.</summary>
    private static SceneObject EditGroup(SceneObject list)
    {
        var group = SceneKit.Child(list, "GroupBTEdit", shown: false);
        WordButton(group, "BT_FishEdit", "edit", -54f, -62f, G_Signal_Sketch.SIGNAL_UI.BT_EDIT, 20);
        WordButton(group, "BT_FishDel", "delete", 54f, -62f, G_Signal_Sketch.SIGNAL_UI.BT_DEL, 20);
        return group;
    }

    /// <summary>A half-size caption button of the kit, in the player's language.</summary>
    internal static SceneObject WordButton(SceneObject parent, string name, string key, float x, float y, G_Signal_Sketch.SIGNAL_UI signal, int order, float scale = 0.52f)
    {
        var button = SceneKit.Child(parent, name, x, y);
        var paths = ButtonPaths(key);
        SceneKit.Pic(button, paths[0], order: order, size: new Vector2(200f, 68f) * scale);
        button.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
        SceneKit.Box(button, 200f * scale, 68f * scale, order: order);
        if (signal != G_Signal_Sketch.SIGNAL_UI.NONE)
            button.AddComponent(new ClickSketchUI { eUI = signal });
        return button;
    }

    private static string[] ButtonPaths(string key) => ["ui/btn_caption/" + key + "_en", "ui/btn_caption/" + key + "_ko", "ui/btn_caption/" + key + "_ja"];

    /// <summary>The pop-up that sells the next sheet for coins or gems.</summary>
    private static SceneObject NewPaperPopup(SceneObject studio)
    {
        var popup = Window(studio, "PopupNewPaper", "new_paper", new Vector2(400f, 300f));
        var sheet = SceneKit.Child(popup, "Sheet", 0f, 22f);
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_BOUGHT, order: PopupOrder + 2, size: SheetSize * 0.7f);
        SceneKit.Pic(SceneKit.Child(sheet, "Plus"), "2_sketch/paper_plus", order: PopupOrder + 3, size: new Vector2(48f, 48f));
        var ctr = new CtrNewPaperPopup
        {
            goBTBuyCoin = PriceButton(popup, "BT_NewPaperBuyCoin", "ui/btn_coin", -96f, -92f, G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_COIN),
            goBTBuyGem = PriceButton(popup, "BT_NewPaperBuyGem", "ui/btn_gem", 96f, -92f, G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_GEM),
        };
        popup.AddComponent(ctr);
        return popup;
    }

    /// <summary>Asks before a drawing goes: the drawing, the question, Delete and Cancel.</summary>
    private static CtrDeleteConfirm DeleteConfirm(SceneObject studio)
    {
        var popup = Window(studio, "PopupDeleteFish", null, new Vector2(420f, 320f));
        PopupKit.Caption(popup, "Question", "delete_fish", 0f, 108f, PopupOrder + 3, 0.62f);
        var sheet = SceneKit.Child(popup, "Sheet", 0f, 12f);
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_BOUGHT, order: PopupOrder + 2, size: SheetSize * 0.78f);
        var drawing = SceneKit.Pic(SceneKit.Child(sheet, "Fish", 0f, -3f), CtrSelectPaper.SPRITE_BOUGHT, order: PopupOrder + 3, size: DrawingSize * 0.78f);
        drawing.Sprite = null;
        var ctr = new CtrDeleteConfirm { ImgFish = drawing };
        var delete = WordButton(popup, "BT_DeleteOk", "delete", -90f, -108f, G_Signal_Sketch.SIGNAL_UI.NONE, PopupOrder + 4, 0.75f);
        delete.AddComponent(new BTDeleteConfirm { ctrConfirm = ctr });
        var cancel = WordButton(popup, "BT_DeleteCancel", "cancel", 90f, -108f, G_Signal_Sketch.SIGNAL_UI.NONE, PopupOrder + 4, 0.75f);
        cancel.AddComponent(new BTCloseWindows { goRoot = popup });
        popup.AddComponent(ctr);
        return ctr;
    }

    /// <summary>A hidden pop-up of the studio: veil, frame, title ribbon with its caption (when given), close button.</summary>
    internal static SceneObject Window(SceneObject studio, string name, string? title, Vector2 size)
    {
        var popup = SceneKit.Child(studio, name, shown: false);
        PopupKit.Veil(popup, order: PopupOrder);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, order: PopupOrder + 1, size: size);
        if (title is not null)
        {
            var ribbon = SceneKit.Child(popup, "Title", 0f, size.Y * 0.5f - 6f);
            SceneKit.Pic(ribbon, ArtPaths.WindowTitle, order: PopupOrder + 2, size: new Vector2(260f, 52f));
            PopupKit.Caption(ribbon, "Caption", title, 0f, 4f, PopupOrder + 3, 0.7f);
        }

        PopupKit.CloseButton(popup, size.X * 0.5f - 14f, size.Y * 0.5f - 14f, PopupOrder + 5);
        return popup;
    }

    /// <summary>A coin or gem button with its price written in its well.</summary>
    internal static SceneObject PriceButton(SceneObject popup, string name, string sprite, float x, float y, G_Signal_Sketch.SIGNAL_UI signal, float scale = 0.8f, int order = PopupOrder + 4)
    {
        var button = SceneKit.Child(popup, name, x, y);
        SceneKit.Pic(button, sprite, order: order, size: new Vector2(200f, 68f) * scale);
        SceneKit.Box(button, 200f * scale, 68f * scale, order: order);
        button.AddComponent(new ClickSketchUI { eUI = signal });
        SceneKit.Label(SceneKit.Child(button, "Price", 22f * scale, 2f), "", 26f * scale, Color.White, order: order + 1);
        return button;
    }
}
