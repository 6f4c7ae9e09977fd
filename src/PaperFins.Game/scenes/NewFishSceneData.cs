/*
 * Builds the studio window where a new fish shape is chosen and paid for, as a tree of scene
 * objects with their controllers attached. Build makes the hidden window, then the scrolling row,
 * then the tabs, and finally the purchase pop-up inside the same window. The row's CtrSaleFishList
 * is made early because both CtrNewFish and CtrBuyFishPopup hold a reference to it. Presses are
 * wired by components on the buttons: most carry a ClickSketchUI signal, the own-shape tab a
 * BTOwnShape.
 */
using System.Numerics;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The new-fish screen over the paper list: the four type tabs (BT_FishList_Small ... as the guide knows them),
/// the scrolling row of shapes, and the purchase pop-up with its coin, gem and unlock buttons.
/// </summary>
internal static class NewFishSceneData
{
    /// <summary>
    /// The order is a contract: the index is the tab's place, its slot in ImgTabs and the nSubValue
    /// its press sends. Each name also forms the object name and, in lower case, the caption key,
    /// so "Small" gives BT_FishList_Small and fish_small.
    /// </summary>
    private static readonly string[] TypeNames = ["Small", "Medium", "Large", "Special"];

    // The screen is a studio window; the four type tabs and "My shape" after them run along its top, each caption
    // shrunk to fit its tab.
    private static readonly Vector2 ScreenFrame = new(720f, 380f);
    /// <summary>
    /// With a pitch of 132 and a width of 128, neighbouring tabs stand 4 units apart. Five tabs run
    /// from -264 to 264, centred on the window; another tab would need a new start and pitch.
    /// </summary>
    private static readonly Placement FirstTab = new(-264f, 112f, DrawOrder.Studio.Popup + DrawOrder.Studio.Tab, new Vector2(128f, 51f));
    private const float TabPitch = 132f;
    private static readonly Placement TabCaption = new(0f, 2f, DrawOrder.Studio.Popup + DrawOrder.Studio.Caption);
    private const float TabCaptionWidth = 104f;

    // The row of shapes under the tabs, in a frame a little larger than the row's viewport.
    private static readonly Vector2 RowViewport = new(660f, 200f);
    /// <summary>
    /// The 660 by 200 viewport gives a 676 by 224 frame, a border of 8 at the sides and 12 above
    /// and below. Its centre must match Row's. RowViewport has to be declared first, since static
    /// fields are initialised in textual order.
    /// </summary>
    private static readonly Placement RowFrame = new(0f, -32f, DrawOrder.Studio.Popup + DrawOrder.Studio.Frame, RowViewport + new Vector2(16f, 24f));
    private static readonly Placement Row = new(0f, -32f, DrawOrder.Studio.Popup + DrawOrder.Studio.ShapeList);

    // The purchase pop-up: the shape on its paper at half the paper's size, the message, the buttons under it.
    private static readonly Vector2 BuyFrame = new(420f, 330f);
    /// <summary>
    /// Declared before the placements that use it: static initialisers run from top to bottom, so
    /// moving it below them would give them a zero size.
    /// </summary>
    private static readonly Vector2 ShapeSize = new Vector2(PaperPixels.Width, PaperPixels.Height) * 0.5f;
    private static readonly Placement Shape = new(0f, 38f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyColour, ShapeSize);
    private static readonly Placement ShapePaper = new(Order: DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyPaper, Size: ShapeSize + new Vector2(24f, 24f));
    /// <summary>
    /// No offset, as it is a child of the shape object; the size equals the colour layer's so that
    /// the outline lies exactly over the fill.
    /// </summary>
    private static readonly Placement ShapeLine = new(Order: DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyLine, Size: ShapeSize);
    private static readonly Placement Message = new(0f, -80f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyMessage);
    private const float MessageSize = 22f;
    private static readonly Placement BuyCoin = new(-96f, -126f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyButton, PaperListSceneData.PriceButtonSize);
    private static readonly Placement BuyGem = new(96f, -126f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyButton, PaperListSceneData.PriceButtonSize);
    /// <summary>
    /// At 160 wide this button covers -16 to 144 and overlaps the gem button's 16 to 176, so the
    /// two cannot be shown side by side.
    /// </summary>
    private static readonly Placement BuyUnlock = new(64f, -126f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyButton, PaperListSceneData.PriceButtonSize);
    /// <summary>
    /// Relative to the unlock button, so the words centre at 64 - 150 = -86 in the pop-up, left of
    /// the button.
    /// </summary>
    private static readonly Placement UnlockCaption = new(-150f, 0f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyTop) { Scale = 0.6f };
    /// <summary>
    /// The frame's corner (210, 165) less 14 each way, the inset the studio windows use. It does
    /// not follow BuyFrame, so change both together.
    /// </summary>
    private static readonly Placement BuyClose = new(196f, 151f, DrawOrder.Studio.FishBuy + DrawOrder.Studio.BuyTop);

    internal static SceneObject Build(SceneObject studio)
    {
        var screen = PaperListSceneData.Window(studio, "NewFish", "new_fish", ScreenFrame);
        var list = BuildRow(screen);
        var ctr = new CtrNewFish
        {
            scSaleFishList = list,
            ImgTabs = new Picture?[TypeNames.Length],
            spTabNormal = Resources.Load<Sprite>("ui/tab_a"),
            spTabSelect = Resources.Load<Sprite>("ui/tab_b"),
        };
        for (var type = 0; type < TypeNames.Length; type++)
        {
            var at = FirstTab.Offset(TabPitch * type, 0f);
            var tab = SceneKit.Child(screen, "BT_FishList_" + TypeNames[type], at);
            ctr.ImgTabs[type] = SceneKit.Pic(tab, "ui/tab_a", at);
            SceneKit.PressArea(tab, at);
            tab.AddComponent(new ClickSketchUI { eUI = G_Signal_Sketch.SIGNAL_UI.FISH_TYPE, nSubValue = type });
            OptionSceneData.FittedCaption(tab, "fish_" + TypeNames[type].ToLowerInvariant(), TabCaption.X, TabCaption.Y, TabCaptionWidth, TabCaption.Order);
        }

        // The index after the last type puts this tab at -264 + 4 * 132 = 264. Its picture is kept
        // in ImgOwnTab, outside ImgTabs, whose indices stand for types alone.
        var own = FirstTab.Offset(TabPitch * TypeNames.Length, 0f);
        var ownTab = SceneKit.Child(screen, "BT_FishList_Own", own);
        ctr.ImgOwnTab = SceneKit.Pic(ownTab, "ui/tab_a", own);
        SceneKit.PressArea(ownTab, own);
        ownTab.AddComponent(new BTOwnShape());
        OptionSceneData.FittedCaption(ownTab, "fish_own", TabCaption.X, TabCaption.Y, TabCaptionWidth, TabCaption.Order);

        var popup = BuildPopup(screen, list);
        ctr.goFishBayPopup = popup;
        // Attached once the list, tab pictures and pop-up are all set, so the controller never
        // sits on the window half filled.
        screen.AddComponent(ctr);
        return screen;
    }

    private static CtrSaleFishList BuildRow(SceneObject screen)
    {
        SceneKit.Pic(SceneKit.Child(screen, "ListFrame", RowFrame), "ui/scroll_frame", RowFrame);
        var (row, view, _) = SceneKit.ScrollList(screen, "FishList", Row.X, Row.Y, RowViewport, horizontal: true, boxOrder: Row.Order);
        // The drawing order base is handed to the list controller, keeping the shapes in the
        // pop-up's range of orders.
        return row.AddComponent(new CtrSaleFishList { scrollView = view, nOrderBase = DrawOrder.Studio.Popup + DrawOrder.Studio.ShapeRow });
    }

    /// <summary>The purchase pop-up on the new-fish screen, so it goes when the screen goes.</summary>
    private static SceneObject BuildPopup(SceneObject screen, CtrSaleFishList list)
    {
        var popup = SceneKit.Child(screen, "FishBuyPopup", shown: false);
        PopupKit.Veil(popup, order: DrawOrder.Studio.FishBuy);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, DrawOrder.Studio.FishBuy + DrawOrder.Studio.Frame, BuyFrame);
        var shape = SceneKit.Child(popup, "Fish", Shape);
        SceneKit.Pic(SceneKit.Child(shape, "Paper", ShapePaper), CtrSelectPaper.SPRITE_BOUGHT, ShapePaper);
        var colour = SceneKit.Pic(shape, "2_sketch/fish/small_01_b", Shape);
        var line = SceneKit.Pic(SceneKit.Child(shape, "Line", ShapeLine), "2_sketch/fish/small_01_a", ShapeLine);
        var message = PopupKit.Text(popup, "Message", Message, MessageSize);
        // Made ahead of the controller because the caption hangs on it, and so shows and hides
        // with the button.
        var unlock = PaperListSceneData.PriceButton(popup, "BT_BuyLockOpen", "ui/btn_gem", BuyUnlock, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM_LOCK);
        PopupKit.Caption(unlock, "Caption", "unlock_shape", UnlockCaption);
        popup.AddComponent(new CtrBuyFishPopup
        {
            ImgFishColor = colour,
            ImgFishLine = line,
            txMessage = message,
            goBTBuyCoin = PaperListSceneData.PriceButton(popup, "BT_BuyCoin", "ui/btn_coin", BuyCoin, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_COIN),
            goBTBuyGem = PaperListSceneData.PriceButton(popup, "BT_BuyGem", "ui/btn_gem", BuyGem, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM),
            goBTBuyLcoOpen = unlock,
            ctrFishList = list,
        });
        PopupKit.CloseButton(popup, BuyClose);
        return popup;
    }
}
