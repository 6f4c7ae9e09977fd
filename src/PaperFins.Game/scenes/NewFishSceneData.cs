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
    private static readonly string[] TypeNames = ["Small", "Medium", "Large", "Special"];
    private static readonly Vector2 RowViewport = new(660f, 200f);
    private const int Order = 30;

    internal static SceneObject Build(SceneObject studio)
    {
        var screen = PaperListSceneData.Window(studio, "NewFish", "new_fish", new Vector2(720f, 380f));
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
            var tab = SceneKit.Child(screen, "BT_FishList_" + TypeNames[type], -231f + 154f * type, 112f);
            ctr.ImgTabs[type] = SceneKit.Pic(tab, "ui/tab_a", order: 42);
            SceneKit.Box(tab, 140f, 56f, order: 42);
            tab.AddComponent(new ClickSketchUI { eUI = G_Signal_Sketch.SIGNAL_UI.FISH_TYPE, nSubValue = type });
            OptionSceneData.FittedCaption(tab, "fish_" + TypeNames[type].ToLowerInvariant(), 0f, 2f, 116f, 43);
        }

        var popup = BuildPopup(screen, list);
        ctr.goFishBayPopup = popup;
        screen.AddComponent(ctr);
        return screen;
    }

    private static CtrSaleFishList BuildRow(SceneObject screen)
    {
        SceneKit.Pic(SceneKit.Child(screen, "ListFrame", 0f, -32f), "ui/scroll_frame", order: 41, size: RowViewport + new Vector2(16f, 24f));
        var (row, view, _) = SceneKit.ScrollList(screen, "FishList", 0f, -32f, RowViewport, horizontal: true, boxOrder: 42);
        return row.AddComponent(new CtrSaleFishList { scrollView = view, nOrderBase = 44 });
    }

    /// <summary>The purchase pop-up on the new-fish screen, so it goes when the screen goes.</summary>
    private static SceneObject BuildPopup(SceneObject screen, CtrSaleFishList list)
    {
        var popup = SceneKit.Child(screen, "FishBuyPopup", shown: false);
        PopupKit.Veil(popup, order: 60);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, order: 61, size: new Vector2(420f, 330f));
        var shape = SceneKit.Child(popup, "Fish", 0f, 38f);
        var size = new Vector2(PaperPixels.Width, PaperPixels.Height) * 0.5f;
        SceneKit.Pic(SceneKit.Child(shape, "Paper"), CtrSelectPaper.SPRITE_BOUGHT, order: 62, size: size + new Vector2(24f, 24f));
        var colour = SceneKit.Pic(shape, "2_sketch/fish/small_01_b", order: 63, size: size);
        var line = SceneKit.Pic(SceneKit.Child(shape, "Line"), "2_sketch/fish/small_01_a", order: 64, size: size);
        var message = PopupKit.Text(popup, "Message", 0f, -80f, 22f, order: 65);
        var unlock = PaperListSceneData.PriceButton(popup, "BT_BuyLockOpen", "ui/btn_gem", 64f, -126f, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM_LOCK, 0.8f, 65);
        PopupKit.Caption(unlock, "Caption", "unlock_shape", -150f, 0f, 70, 0.6f);
        popup.AddComponent(new CtrBuyFishPopup
        {
            ImgFishColor = colour,
            ImgFishLine = line,
            txMessage = message,
            goBTBuyCoin = PaperListSceneData.PriceButton(popup, "BT_BuyCoin", "ui/btn_coin", -96f, -126f, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_COIN, 0.8f, 65),
            goBTBuyGem = PaperListSceneData.PriceButton(popup, "BT_BuyGem", "ui/btn_gem", 96f, -126f, G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM, 0.8f, 65),
            goBTBuyLcoOpen = unlock,
            ctrFishList = list,
        });
        PopupKit.CloseButton(popup, 196f, 151f, 70);
        return popup;
    }
}
