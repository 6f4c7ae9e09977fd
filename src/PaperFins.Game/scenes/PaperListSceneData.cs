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
    // The sheets, three to a row from the upper left; a drawn sheet shows its drawing at 0.4 of the paper's size.
    internal static readonly Vector2 SheetSize = new(224f, 164f);
    private static readonly Vector2 DrawingSize = new Vector2(PaperPixels.Width, PaperPixels.Height) * 0.4f;
    private static readonly Placement FirstSheet = new(-236f, 62f, DrawOrder.Studio.ListSheet, SheetSize);
    private static readonly Vector2 SheetPitch = new(236f, -178f);
    private const int SheetsPerRow = 3;
    private static readonly Placement SheetMark = new(0f, -4f, DrawOrder.Studio.SheetMark);
    private static readonly Placement SheetDrawing = new(0f, -4f, DrawOrder.Studio.SheetMark, DrawingSize);
    private static readonly Placement SheetPress = new(Order: DrawOrder.Studio.SheetMark);
    private static readonly Placement SheetName = new(0f, -70f, DrawOrder.Studio.SheetName);
    private static readonly TextStyle SheetNameStyle = new(13f, Color.FromBytes(58, 46, 40));
    private const float SheetNameWidth = 200f;

    private static readonly Placement Page = new(0f, -208f, DrawOrder.Studio.PageText);
    private static readonly TextStyle PageStyle = new(20f, Color.White);

    // The kit's caption buttons, drawn smaller than their art; Edit and Delete sit along a drawn sheet's lower edge,
    // just above the fish's name, which stays readable while they show, and more below the sheet's middle than
    // beside it, so that "down" from the sheet on a pad or the arrows leads to them.
    private static readonly Vector2 CaptionButton = new(200f, 68f);
    private static readonly Placement EditButton = new(-42f, -44f, DrawOrder.Studio.EditButton, CaptionButton * 0.4f);
    private static readonly Placement DeleteButton = new(42f, -44f, DrawOrder.Studio.EditButton, CaptionButton * 0.4f);

    // The drawn sheet's round buttons, one row along its top edge, from the right: Save picture, Film, Share, Rename,
    // and Edit shape last, for own shapes only, so that its absence leaves no gap. Pressed within their circles,
    // which do not touch.
    private static readonly Vector2 RoundButton = new(34f, 34f);
    private const float RoundPitch = 38f;
    private static readonly Placement SavePictureButton = new(88f, 52f, DrawOrder.Desk.SheetButton, RoundButton) { PressRadius = 17f };
    private static readonly Placement FilmButton = SavePictureButton.Offset(-RoundPitch, 0f);
    private static readonly Placement ShareButton = SavePictureButton.Offset(-2f * RoundPitch, 0f);
    private static readonly Placement RenameButton = SavePictureButton.Offset(-3f * RoundPitch, 0f);
    private static readonly Placement EditShapeButton = SavePictureButton.Offset(-4f * RoundPitch, 0f);

    // The plate that names the round button the pointer rests on, under the button, over the sheet and its buttons.
    private static readonly Placement ButtonTip = new(Order: DrawOrder.Studio.SheetButtonTip);
    private const float ButtonTipHeight = 26f;
    private const float ButtonTipEnd = 14f;
    private static readonly Placement ButtonTipEndPiece = new(Order: DrawOrder.Studio.SheetButtonTip, Size: new Vector2(ButtonTipEnd, ButtonTipHeight));
    private static readonly Placement ButtonTipText = new(0f, 1f, DrawOrder.Studio.SheetButtonTipText);
    private static readonly TextStyle ButtonTipStyle = new(14f, Color.FromBytes(0x4A, 0x3A, 0x2A));
    private const float ButtonTipPadding = 10f;
    private const float ButtonTipDrop = 34f;
    private const float ScreenHalfWidth = (float)Core.G_Defines.DEFINES.SCREEN_WIDTH / 2f;

    // The studio's pop-up windows: the title ribbon hangs 6 units into the frame's top edge, the close button sits
    // 14 units in from its corner.
    private static readonly Placement Ribbon = new(0f, -6f, DrawOrder.Studio.Popup + DrawOrder.Studio.Ribbon, new Vector2(260f, 52f));
    private static readonly Placement RibbonCaption = new(0f, 4f, DrawOrder.Studio.Popup + DrawOrder.Studio.Caption) { Scale = 0.7f };
    private static readonly Placement Close = new(-14f, -14f, DrawOrder.Studio.Popup + DrawOrder.Studio.Close);

    // The coin and gem buttons, smaller than the kit's, each with its price written in its well.
    private const float PriceScale = 0.8f;
    internal static readonly Vector2 PriceButtonSize = CaptionButton * PriceScale;
    private static readonly Placement PriceText = new(22f * PriceScale, 2f, DrawOrder.Studio.PriceText);
    private static readonly TextStyle PriceStyle = new(26f * PriceScale, Color.White);

    // The new-paper pop-up: a blank sheet with a plus on it, over the coin and gem buttons.
    private static readonly Vector2 NewPaperFrame = new(400f, 300f);
    private static readonly Placement NewSheet = new(0f, 22f, DrawOrder.Studio.Popup + DrawOrder.Studio.Sheet, SheetSize * 0.7f);
    private static readonly Placement NewSheetPlus = new(Order: DrawOrder.Studio.Popup + DrawOrder.Studio.Drawing, Size: new Vector2(48f, 48f));
    private static readonly Placement NewPaperCoin = new(-96f, -92f, DrawOrder.Studio.Popup + DrawOrder.Studio.Button, PriceButtonSize);
    private static readonly Placement NewPaperGem = new(96f, -92f, DrawOrder.Studio.Popup + DrawOrder.Studio.Button, PriceButtonSize);

    // The delete question: the words on top, the drawing on its sheet, Delete and Cancel under it.
    private static readonly Vector2 DeleteFrame = new(420f, 320f);
    private static readonly Placement Question = new(0f, 108f, DrawOrder.Studio.Popup + DrawOrder.Studio.Caption) { Scale = 0.62f };
    private static readonly Placement DeleteSheet = new(0f, 12f, DrawOrder.Studio.Popup + DrawOrder.Studio.Sheet, SheetSize * 0.78f);
    private static readonly Placement DeleteDrawing = new(0f, -3f, DrawOrder.Studio.Popup + DrawOrder.Studio.Drawing, DrawingSize * 0.78f);
    private static readonly Placement DeleteOk = new(-90f, -108f, DrawOrder.Studio.Popup + DrawOrder.Studio.Button, CaptionButton * 0.75f);
    private static readonly Placement DeleteCancel = new(90f, -108f, DrawOrder.Studio.Popup + DrawOrder.Studio.Button, CaptionButton * 0.75f);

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
        RoundButtons(group.goGroupBTEdit, group, list);
        group.txPage = SceneKit.Label(SceneKit.Child(list, "Page", Page), "", PageStyle, Page.Order);
        group.ctrDelConfirm = DeleteConfirm(studio);
        var newPaper = NewPaperPopup(studio);
        group.goNewPaper = newPaper;
        list.AddComponent(group);
        return (group, newPaper);
    }

    private static SceneObject Sheet(SceneObject list, int slot)
    {
        var at = FirstSheet.Offset(SheetPitch.X * (slot % SheetsPerRow), SheetPitch.Y * (slot / SheetsPerRow));
        var sheet = SceneKit.Child(list, "BT_SketchPaper" + (slot + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), at);
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_LOCK, at);
        var locked = SceneKit.Child(sheet, "Lock", SheetMark);
        SceneKit.Pic(locked, "2_sketch/lock", SheetMark);
        var empty = SceneKit.Child(sheet, "Empty", SheetMark, shown: false);
        SceneKit.Pic(empty, "2_sketch/paper_plus", SheetMark);
        var fish = SceneKit.Child(sheet, "Fish", SheetDrawing, shown: false);
        var drawing = SceneKit.Pic(fish, CtrSelectPaper.SPRITE_BOUGHT, SheetDrawing);
        drawing.Sprite = null;
        var name = SceneKit.Label(SceneKit.Child(fish, "Name", SheetName with { Y = SheetName.Y - SheetDrawing.Y }), "", SheetNameStyle, SheetName.Order);
        name.PreferredWidth = SheetNameWidth;
        SceneKit.PressArea(sheet, SheetPress);
        sheet.AddComponent(new CtrSelectPaper { nSubValue = slot, goSubLock = locked, goSubEmpty = empty, goSubFish = fish, txName = name });
        return sheet;
    }

    /// <summary>Edit and Delete along the lower edge of the drawn sheet they belong to.</summary>
    private static SceneObject EditGroup(SceneObject list)
    {
        var group = SceneKit.Child(list, "GroupBTEdit", shown: false);
        WordButton(group, "BT_FishEdit", "edit", EditButton, G_Signal_Sketch.SIGNAL_UI.BT_EDIT);
        WordButton(group, "BT_FishDel", "delete", DeleteButton, G_Signal_Sketch.SIGNAL_UI.BT_DEL);
        return group;
    }

    /// <summary>The row of round buttons along the drawn sheet's top edge, and the plate that names them.</summary>
    private static void RoundButtons(SceneObject editGroup, CtrPaperGroup group, SceneObject list)
    {
        var editShape = SceneKit.Child(editGroup, "BT_FishEditShape", EditShapeButton);
        SceneKit.Pic(editShape, ArtPaths.EditShapeButton, EditShapeButton);
        SceneKit.PressArea(editShape, EditShapeButton);
        editShape.AddComponent(new BTOwnShape { bEditShape = true });
        group.goBTEditShape = editShape;

        var rename = SceneKit.Child(editGroup, "BT_Rename", RenameButton);
        SceneKit.Pic(rename, ArtPaths.RenameButton, RenameButton);
        SceneKit.PressArea(rename, RenameButton);
        rename.AddComponent(new BTRenameSheet { cGroup = group, cWindow = list.Scene?.Find(MainScenePaths.FishWindow)?.GetComponent<FishWindowCtr>() });

        var share = DesktopSceneData.BuildSheetShareButton(editGroup, group, ShareButton);
        var film = DesktopSceneData.BuildSheetFilmButton(editGroup, group, FilmButton);
        var picture = DesktopSceneData.BuildSheetPictureButton(editGroup, group, SavePictureButton);

        var plate = SceneKit.NamePlate(editGroup, "ButtonName", ButtonTip, ButtonTipEndPiece, ButtonTipText, ButtonTipStyle);
        editGroup.AddComponent(new SheetButtonTip
        {
            goButtons = [editShape, rename, share, film, picture],
            strNames = [SheetButtonTexts.EditShape, SheetButtonTexts.Rename, SheetButtonTexts.Share, SheetButtonTexts.Film, SheetButtonTexts.SavePicture],
            goTip = plate.Root, trLeftEnd = plate.LeftEnd, trRightEnd = plate.RightEnd, ImgMiddle = plate.Middle, txName = plate.Text,
            fEndWidth = ButtonTipEnd, fHeight = ButtonTipHeight, fPadding = ButtonTipPadding, fDrop = ButtonTipDrop,
            fScreenHalfWidth = ScreenHalfWidth,
        });
    }

    /// <summary>A caption button of the kit at the placement's size, in the player's language.</summary>
    internal static SceneObject WordButton(SceneObject parent, string name, string key, Placement at, G_Signal_Sketch.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(parent, name, at);
        var paths = ButtonPaths(key);
        SceneKit.Pic(button, paths[0], at);
        button.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
        SceneKit.PressArea(button, at);
        if (signal != G_Signal_Sketch.SIGNAL_UI.NONE)
            button.AddComponent(new ClickSketchUI { eUI = signal });
        return button;
    }

    /// <summary>
    /// Each key needs three pictures, so "edit" gives edit_en, edit_ko and edit_ja. WordButton
    /// hands them to ObjLanguageCtr in this order, so keep it when adding a language.
    /// </summary>
    private static string[] ButtonPaths(string key) => ["ui/btn_caption/" + key + "_en", "ui/btn_caption/" + key + "_ko", "ui/btn_caption/" + key + "_ja"];

    /// <summary>The pop-up that sells the next sheet for coins or gems.</summary>
    private static SceneObject NewPaperPopup(SceneObject studio)
    {
        var popup = Window(studio, "PopupNewPaper", "new_paper", NewPaperFrame);
        var sheet = SceneKit.Child(popup, "Sheet", NewSheet);
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_BOUGHT, NewSheet);
        SceneKit.Pic(SceneKit.Child(sheet, "Plus", NewSheetPlus), "2_sketch/paper_plus", NewSheetPlus);
        var ctr = new CtrNewPaperPopup
        {
            goBTBuyCoin = PriceButton(popup, "BT_NewPaperBuyCoin", "ui/btn_coin", NewPaperCoin, G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_COIN),
            goBTBuyGem = PriceButton(popup, "BT_NewPaperBuyGem", "ui/btn_gem", NewPaperGem, G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_GEM),
        };
        popup.AddComponent(ctr);
        return popup;
    }

    /// <summary>Asks before a drawing goes: the drawing, the question, Delete and Cancel.</summary>
    private static CtrDeleteConfirm DeleteConfirm(SceneObject studio)
    {
        var popup = Window(studio, "PopupDeleteFish", null, DeleteFrame);
        PopupKit.Caption(popup, "Question", "delete_fish", Question);
        var sheet = SceneKit.Child(popup, "Sheet", DeleteSheet);
        SceneKit.Pic(sheet, CtrSelectPaper.SPRITE_BOUGHT, DeleteSheet);
        var drawing = SceneKit.Pic(SceneKit.Child(sheet, "Fish", DeleteDrawing), CtrSelectPaper.SPRITE_BOUGHT, DeleteDrawing);
        drawing.Sprite = null;
        var ctr = new CtrDeleteConfirm { ImgFish = drawing };
        var delete = WordButton(popup, "BT_DeleteOk", "delete", DeleteOk, G_Signal_Sketch.SIGNAL_UI.NONE);
        delete.AddComponent(new BTDeleteConfirm { ctrConfirm = ctr });
        var cancel = WordButton(popup, "BT_DeleteCancel", "cancel", DeleteCancel, G_Signal_Sketch.SIGNAL_UI.NONE);
        cancel.AddComponent(new BTCloseWindows { goRoot = popup });
        popup.AddComponent(ctr);
        return ctr;
    }

    /// <summary>A hidden pop-up of the studio: veil, frame, title ribbon with its caption (when given), close button.</summary>
    internal static SceneObject Window(SceneObject studio, string name, string? title, Vector2 size)
    {
        var popup = SceneKit.Child(studio, name, shown: false);
        PopupKit.Veil(popup, order: DrawOrder.Studio.Popup);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, DrawOrder.Studio.Popup + DrawOrder.Studio.Frame, size);
        var corner = size * 0.5f;
        if (title is not null)
        {
            var at = Ribbon.Offset(0f, corner.Y);
            var ribbon = SceneKit.Child(popup, "Title", at);
            SceneKit.Pic(ribbon, ArtPaths.WindowTitle, at);
            PopupKit.Caption(ribbon, "Caption", title, RibbonCaption);
        }

        PopupKit.CloseButton(popup, Close.Offset(corner.X, corner.Y));
        return popup;
    }

    /// <summary>A coin or gem button, <see cref="PriceButtonSize"/> in the table, with its price written in its well.</summary>
    internal static SceneObject PriceButton(SceneObject popup, string name, string sprite, Placement at, G_Signal_Sketch.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(popup, name, at);
        SceneKit.Pic(button, sprite, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new ClickSketchUI { eUI = signal });
        SceneKit.Label(SceneKit.Child(button, "Price", PriceText), "", PriceStyle, at.Order + PriceText.Order);
        return button;
    }
}
