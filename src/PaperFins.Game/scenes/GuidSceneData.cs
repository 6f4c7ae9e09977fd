using System.Numerics;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The guide's object, last in the scene before the fade so it draws above the studio and every window: the
/// blind, the pointing hand, the hand of the drag hint, and the buttons and windows it points at.
/// </summary>
internal static class GuidSceneData
{
    // The blind covers the whole screen; while it is seen it keeps presses from the game under it.
    private static readonly Placement Blind = new(Order: DrawOrder.Desk.GuideBlind, Size: SceneKit.FullScreen);

    // The hand picture is 140 x 150 with the fingertip 22 across and 20 down; the object stands at the tip + (45, -45).
    private static readonly Placement HandPicture = new(-45f + 70f - 22f, 45f - 75f + 20f, DrawOrder.Desk.GuideHand, new Vector2(140f, 150f));

    private const string HandPath = "1_main/guide_hand";
    private const string BlindPath = "1_main/guide_blind";

    internal static GuidMgr Build(SceneKit kit, SceneObject mainGame, SceneObject sketch, Process_UI_Mgr uiMgr, SceneObject rewardPopup)
    {
        var root = kit.Root("Guid", layer: DrawLayer.Popup);
        var blind = SceneKit.Child(root, "Blind", Blind);
        var picture = SceneKit.Pic(blind, BlindPath, Blind);
        picture.Tint = GuidMgr.BlindColour.WithAlpha(GuidMgr.BlindAlpha);
        SceneKit.PressArea(blind, Blind);

        var ui = mainGame.Scene!.Find(MainScenePaths.Interface)!;
        var menuA = mainGame.Scene!.Find(MainScenePaths.MenuBarA);
        var levelMgr = mainGame.Scene!.Find(MainScenePaths.Levels)?.GetComponent<UserLevelMgr>();
        var mgr = new GuidMgr
        {
            goBlind = blind,
            goHand = Hand(root, "Hand", taps: true),
            goHand_Idle = Hand(root, "Hand_Idle", taps: false),
            goBT_RootSketch = mainGame.Scene!.Find(MainScenePaths.MenuButton(0)),
            goBT_RootDeco = mainGame.Scene!.Find(MainScenePaths.MenuButton(3)),
            goMenuBarA = menuA,
            goBT_DecoItems = ui.GetComponentInChildren<CtrMenuBar_B>(true)?.goSubMenu[2],
            goBT_DecoBoxs = mainGame.Scene!.Find(MainScenePaths.DecoPlaceBoxes),
            goLevelUpEffect = levelMgr?.goLevelUpEffect,
            goOpenItemEffect = levelMgr?.goOpenItemPopup,
            goOptionPopup = uiMgr.goOption,
            goWhalePopup = uiMgr.goWhaleInfoPopup,
            goRewardWindow = mainGame.Scene!.Find(MainScenePaths.RewardWindow),
            goRewardPopup = rewardPopup,
            goShop = uiMgr.scShop?.gameObject,
            scUserLevelMgr = levelMgr,
            IsHeldBack = levelMgr?.IsHeldBack,
        };
        // The studio is built when first opened; the tutorials reach into it from then on.
        if (sketch.BuildWhenFirstShown is null)
            ReachIntoStudio(mgr, sketch);
        else
            sketch.BuildWhenFirstShown += built => ReachIntoStudio(mgr, built);
        root.AddComponent(mgr);
        if (levelMgr is not null)
            levelMgr.IsGuideRunning = () => mgr.IsRunning;
        // While a step holds the screen the back key waits too, in the bowl and in the studio.
        if (uiMgr.gameObject.GetComponent<Process_MainGame>() is { } main)
            main.IsBackKeyHeld = () => mgr.HoldsBackKey;
        return mgr;
    }

    private static void ReachIntoStudio(GuidMgr mgr, SceneObject sketch)
    {
        FindStudioTargets(mgr, sketch);
        if (sketch.GetComponent<Process_Sketch_Root>() is { } studio)
            studio.IsBackKeyHeld = () => mgr.HoldsBackKey;
    }

    // The paper list, its new-paper window and the new-fish screen's tabs live in the drawing studio.
    private static void FindStudioTargets(GuidMgr mgr, SceneObject sketch)
    {
        mgr.goBT_Back = sketch.Scene!.Find(MainScenePaths.SelectPaperBack);
        mgr.goBT_SketchPaper01 = Named(sketch, "BT_SketchPaper01");
        mgr.goPopupNewPaper = Named(sketch, "PopupNewPaper");
        mgr.goBT_NewPaperBuyCoin = Named(sketch, "BT_NewPaperBuyCoin");
        mgr.goBT_FishList_Small = Named(sketch, "BT_FishList_Small");
        mgr.goBT_FishList_Medium = Named(sketch, "BT_FishList_Medium");
        mgr.goBT_FishList_Large = Named(sketch, "BT_FishList_Large");
        mgr.goBT_FishList_Special = Named(sketch, "BT_FishList_Special");
        mgr.goBT_FishEdit = Named(sketch, "BT_FishEdit");
    }

    private static SceneObject? Named(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
                return child;
            if (Named(child, name) is { } found)
                return found;
        }

        return null;
    }

    // The pointing hand taps; the drag hint's hand keeps its finger down while it slides.
    private static SceneObject Hand(SceneObject root, string name, bool taps)
    {
        var hand = SceneKit.Child(root, name, shown: false);
        var tip = SceneKit.Child(hand, "Picture", HandPicture);
        SceneKit.Pic(tip, HandPath, HandPicture);
        if (taps)
            hand.AddComponent<GuidHandBob>();
        return hand;
    }
}
