using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The care modes as scene data: feeding's box and pellet ground, the dirt spots with their foam, the puddle
/// places, the cleaning tools and spray group, the decoration places, their boxes, the preview buttons and the
/// two decoration windows. The main scene builder calls these with the bowl root and the three mode groups.
/// </summary>
internal static class CareSceneData
{
    private const float FullScreenW = 4000f;
    private const float FullScreenH = 1200f;

    /// <summary>Dirt spots on the glass: the first six within the smallest bowl, two more for each larger one.</summary>
    private static readonly Vector2[] DirtSpots =
    [
        new(-430f, 90f), new(-140f, -40f), new(170f, 120f), new(420f, -20f), new(-300f, -90f), new(330f, 60f),
        new(-760f, 40f), new(720f, 110f), new(-1060f, 100f), new(1040f, -30f),
    ];

    /// <summary>Puddle places along the floor.</summary>
    private static readonly float[] PuddleX = [-1050f, -750f, -450f, -150f, 150f, 450f, 750f, 1050f];

    /// <summary>Decoration places along the floor: the first two near the middle, further ones as the bowl grows.</summary>
    private static readonly float[] DecoX = [-230f, 260f, -470f, 500f, -760f, 790f, -1050f, 1060f];

    private const float DecoFloorY = -208f;
    private const float PuddleY = -158f;
    private const float BoxGroupY = -135f;

    /// <summary>Feeding: a full-screen press area, the box under the pointer, the pellet ground and the box buttons.</summary>
    internal static void BuildFeed(SceneObject state, ViewPosMgr view, SceneObject itemGroup, CtrMenuBar_B menuB)
    {
        PressArea(state);
        var box = SceneKit.Child(state, "SelFeedBox", shown: false);
        box.LayerOverride = DrawLayer.Effect;
        var feedGround = SceneKit.Child(itemGroup, "FeedGround");
        var feed = state.AddComponent(new StateFeed
        {
            ImgSelFeedBox = SceneKit.Pic(box, StateFeed.FeedPath(0, 'b'), order: 5),
            tViewPosMgr = view,
            goFeedMakePos = feedGround,
        });
        var items = ListPictures(menuB.goSubMenu[0]);
        for (var i = 0; i < feed.ImgFeedBoxBT.Length && i < items.Count; i++)
            feed.ImgFeedBoxBT[i] = items[i];
    }

    /// <summary>Dirt spots with their foam, visible in every mode; hidden puddle places; the spray group.</summary>
    internal static (SceneObject Dirt, SceneObject Puddles, SceneObject Spray) BuildBowlCare(SceneObject bowl)
    {
        var dirt = SceneKit.Child(bowl, "DirtyGroup");
        dirt.LayerOverride = DrawLayer.Game03;
        var mgr = new DirtyMgr();
        for (var i = 0; i < DirtSpots.Length; i++)
        {
            var spot = SceneKit.Child(dirt, "Dirty" + i, DirtSpots[i].X, DirtSpots[i].Y);
            SceneKit.Pic(spot, "4_cleaning/dirt_0" + (i % 3 + 1), order: 0).Tint = Color.White.WithAlpha(0f);
            spot.AddComponent(new DirtyObjCtr { nIndex = i });
            var foam = SceneKit.Child(spot, "Foam", shown: false);
            foam.Tag = FoamObjCtr.TAG;
            SceneKit.Pic(foam, "4_cleaning/foam", order: 1).Enabled = false;
            foam.AddComponent(new CircleCollider { Radius = 45f, IsTrigger = true, ContactTags = FoamObjCtr.ReactsTo });
            foam.AddComponent<Body>();
            foam.AddComponent<FoamObjCtr>();
            mgr.DirtyObj[i] = spot;
        }

        dirt.AddComponent(mgr);

        var puddles = SceneKit.Child(bowl, "RemainWaters", shown: false);
        foreach (var x in PuddleX)
        {
            var puddle = SceneKit.Child(puddles, "RemainWater", x, PuddleY);
            SceneKit.Pic(puddle, "4_cleaning/puddle", order: 3, layer: DrawLayer.Game02).Enabled = false;
            puddle.AddComponent(new BoxCollider { Size = new Vector2(130f, 56f), IsTrigger = true, ContactTags = RemainWater.ReactsTo });
            puddle.AddComponent<Body>();
            puddle.AddComponent<RemainWater>();
        }

        var spray = SceneKit.Child(bowl, "ShowerWaters");
        return (dirt, puddles, spray);
    }

    /// <summary>Cleaning: a full-screen press area and the three tools, each working with its lower face.</summary>
    internal static void BuildCleaning(SceneObject state, ViewPosMgr view, (SceneObject Dirt, SceneObject Puddles, SceneObject Spray) bowlCare)
    {
        PressArea(state);
        var sponge = Tool(state, "Sponge", ArtPaths.CleaningTools[0], "Sponge", new Vector2(92f, 34f), new Vector2(0f, -22f));
        var shower = SceneKit.Child(state, "ShowerGi", shown: false);
        shower.LayerOverride = DrawLayer.Effect;

        // The pointer holds the handle; the head's face sits up and left of it, where the spray starts.
        SceneKit.Pic(SceneKit.Child(shower, "Head", -33f, 33f), ArtPaths.CleaningTools[1], order: 5);
        var towel = Tool(state, "Towel", ArtPaths.CleaningTools[2], "Towel", new Vector2(92f, 34f), new Vector2(0f, -28f));
        state.AddComponent(new StateCleaning
        {
            tViewPosMgr = view,
            goGroup_Dirty = bowlCare.Dirt,
            goGroup_RemainWaters = bowlCare.Puddles,
            goGroup_ShowerWaters = bowlCare.Spray,
            goSponge = sponge,
            goShowerGi = shower,
            goTowel = towel,
        });
    }

    /// <summary>The eight decoration places in the bowl, standing on the floor behind the fish.</summary>
    internal static SceneObject?[] BuildDecoPlaces(SceneObject bowl)
    {
        var group = SceneKit.Child(bowl, "Decos");
        var places = new SceneObject?[DecoX.Length];
        for (var i = 0; i < DecoX.Length; i++)
        {
            var place = SceneKit.Child(group, "Deco" + i, DecoX[i], DecoFloorY, shown: false);
            var p = SceneKit.Pic(place, DecoLooks.Path(0, 0), order: 5, layer: DrawLayer.Game01);
            p.Pivot = new Vector2(0.5f, 0f);
            places[i] = place;
        }

        return places;
    }

    /// <summary>Decoration mode: place boxes in the bowl, the dragged picture, the preview buttons and the windows.</summary>
    internal static void BuildDeco(SceneObject state, SceneObject bowl, ViewPosMgr view, SceneObject?[] places, CtrMenuBar_B menuB)
    {
        var boxes = SceneKit.Child(bowl, "DecoBoxes", 0f, BoxGroupY, shown: false);
        boxes.LayerOverride = DrawLayer.Game03;
        var deco = new StateDeco { tViewPosMgr = view, goGroupDeco_UI = boxes, goDecos = places };
        for (var i = 0; i < places.Length; i++)
            deco.goBox[i] = Box(boxes, i, view);

        var dragged = SceneKit.Child(state, "SelItem", shown: false);
        dragged.LayerOverride = DrawLayer.Effect;
        dragged.Tag = DecoPosBoxCtr.DRAG_TAG;
        deco.ImgSelItem = SceneKit.Pic(dragged, DecoLooks.Path(0, 0), order: 50);
        dragged.AddComponent(new BoxCollider { Size = new Vector2(120f, 120f), IsTrigger = true });
        dragged.AddComponent<Body>();

        deco.goBT_Yes = PreviewButton(state, "BT_Yes", "5_decoration/deco_yes", G_Signal_Main.SIGNAL_UI.DECO_SET_IN);
        deco.goBT_No = PreviewButton(state, "BT_No", "5_decoration/deco_no", G_Signal_Main.SIGNAL_UI.DECO_CANCEL);

        BuildInfoPopup(state, deco);
        deco.goPopup_DecoUpgrade = BuildUpgradePopup(state);
        state.AddComponent(deco);

        var list = menuB.goSubMenu[2];
        if (list is null)
            return;
        var listCtr = new DecoListCtr();
        var items = ListPictures(list);
        for (var i = 0; i < listCtr.ImgItem.Length && i < items.Count; i++)
        {
            listCtr.ImgItem[i] = items[i];
            var badge = SceneKit.Child(items[i].Owner, "Lock", 0f, -20f);
            SceneKit.Pic(badge, "2_sketch/lock", order: 12, size: new Vector2(50f, 59f));
            listCtr.goLock[i] = badge;
        }

        list.AddComponent(listCtr);
    }

    // Presses anywhere over the bowl belong to the mode while it is shown; the menu bars lie above it.
    private static void PressArea(SceneObject state)
    {
        var area = SceneKit.Box(state, FullScreenW, FullScreenH, order: 1000);
        area.Layer = DrawLayer.Game03;
    }

    private static SceneObject Tool(SceneObject state, string name, string sprite, string tag, Vector2 face, Vector2 offset)
    {
        var tool = SceneKit.Child(state, name, shown: false);
        tool.LayerOverride = DrawLayer.Effect;
        tool.Tag = tag;
        SceneKit.Pic(tool, sprite, order: 5);
        tool.AddComponent(new BoxCollider { Size = face, Offset = offset, IsTrigger = true }).Enabled = false;
        tool.AddComponent<Body>();
        return tool;
    }

    private static DecoPosBoxCtr Box(SceneObject boxes, int index, ViewPosMgr view)
    {
        var box = SceneKit.Child(boxes, "DecoBox");
        var picture = SceneKit.Pic(box, "5_decoration/deco_select", order: 0);
        var size = picture.DrawSize;
        SceneKit.Box(box, size.X, size.Y, order: 0);
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        var plus = SceneKit.Child(box, "Plus");
        SceneKit.Pic(plus, "5_decoration/deco_plus", order: 1);
        return box.AddComponent(new DecoPosBoxCtr
        {
            nIndex = index,
            vpm = view,
            ImgBox = picture,
            goPlus = plus,
            goBT_Upgrade = EditButton(box, "BT_Upgrade", "5_decoration/deco_upgrade", 100f, G_Signal_Main.SIGNAL_UI.DECO_UPGRADE),
            goBT_Del = EditButton(box, "BT_Del", "5_decoration/deco_bin", -100f, G_Signal_Main.SIGNAL_UI.DECO_DEL),
        });
    }

    private static SceneObject EditButton(SceneObject box, string name, string sprite, float x, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(box, name, x, 100f, shown: false);
        button.Transform.LocalPosition = new Vector3(x, 100f, -1f);
        SceneKit.Pic(button, sprite, order: 3);
        SceneKit.Circle(button, 50f, order: 3);
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }

    private static SceneObject PreviewButton(SceneObject state, string name, string sprite, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(state, name, shown: false);
        button.LayerOverride = DrawLayer.UI;
        SceneKit.Pic(button, sprite, order: 20, layer: DrawLayer.UI);
        SceneKit.Circle(button, 50f, order: 20).Layer = DrawLayer.UI;
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }

    private static void BuildInfoPopup(SceneObject state, StateDeco deco)
    {
        var popup = Window(state, "Popup_DecoInfo", "ui/unlock_popup", new Vector2(360f, 260f), 150f, 100f);
        var item = SceneKit.Child(popup, "Item", 0f, 25f);
        deco.ImgInfoItem = SceneKit.Pic(item, DecoLooks.Path(0, 0), order: 5);
        item.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        deco.txInfo = SceneKit.Label(SceneKit.Child(popup, "Text", 0f, -95f), "", 22f, new Color(0.25f, 0.2f, 0.3f));
        deco.goPopup_DecoInfo = popup;
    }

    private static SceneObject BuildUpgradePopup(SceneObject state)
    {
        var popup = Window(state, "Popup_DecoUpgrade", ArtPaths.Window, new Vector2(560f, 360f), 250f, 150f);
        var title = SceneKit.Child(popup, "Title", 0f, 170f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        var caption = SceneKit.Child(title, "Caption", 0f, 4f);
        SceneKit.Pic(caption, ArtPaths.Words("upgrade")[0], order: 6);
        caption.AddComponent(new ObjLanguageCtr { sp = [.. ArtPaths.Words("upgrade").Select(Resources.Load<Sprite>)] });
        var now = SceneKit.Child(popup, "Now", -130f, 30f);
        now.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var next = SceneKit.Child(popup, "Next", 130f, 30f);
        next.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        SceneKit.Pic(SceneKit.Child(popup, "Arrow", 0f, 30f), "ui/arrow_right", order: 5);
        return popup.AddComponent(new DecoUpgradePopup
        {
            ImgNow = SceneKit.Pic(now, DecoLooks.Path(0, 0), order: 5),
            ImgNext = SceneKit.Pic(next, DecoLooks.Path(0, 1), order: 5),
            goBTBuyCoin = PriceButton(popup, "BT_BuyCoin", "ui/btn_coin", -120f, G_Signal_Main.SIGNAL_UI.DECO_BUY_COIN),
            goBTBuyGem = PriceButton(popup, "BT_BuyGem", "ui/btn_gem", 120f, G_Signal_Main.SIGNAL_UI.DECO_BUY_GEM),
        }).gameObject;
    }

    private static SceneObject Window(SceneObject state, string name, string frame, Vector2 size, float closeX, float closeY)
    {
        var popup = SceneKit.Child(state, name, shown: false);
        popup.LayerOverride = DrawLayer.Popup;
        SceneKit.PointerBlocker(popup);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), frame, order: 0, size: size);
        var close = SceneKit.Child(popup, "BT_Close", closeX, closeY);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: 10);
        SceneKit.Circle(close, 30f, order: 10);
        close.AddComponent(new BTCloseWindows { goRoot = popup });
        return popup;
    }

    private static SceneObject PriceButton(SceneObject popup, string name, string sprite, float x, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(popup, name, x, -120f);
        SceneKit.Pic(button, sprite, order: 5);
        SceneKit.Box(button, 200f, 68f, order: 5);
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        SceneKit.Label(SceneKit.Child(button, "Price", 22f, 2f), "", 26f, Color.White, order: 6);
        return button;
    }

    // The item pictures of a menu bar B list, in item order.
    private static List<Picture> ListPictures(SceneObject? list)
    {
        var pictures = new List<Picture>();
        if (list is null)
            return pictures;
        foreach (var item in list.GetComponentsInChildren<ClickMenuBItem>(includeInactive: true).OrderBy(c => c.nValue))
        {
            if (item.gameObject.GetComponent<Picture>() is { } p)
                pictures.Add(p);
        }

        return pictures;
    }
}
