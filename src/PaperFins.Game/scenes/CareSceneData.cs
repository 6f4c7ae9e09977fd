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
    // Presses anywhere over the bowl belong to the mode while it is shown; the menu bars lie above it.
    private static readonly Vector2 FullScreen = new(4000f, 1200f);
    private static readonly Placement ModeArea = new(Order: DrawOrder.Bowl.ModeArea) { PressSize = FullScreen };

    // Feeding: the food box under the pointer.
    private static readonly Placement FeedBox = new(Order: DrawOrder.Bowl.FeedBox);

    /// <summary>
    /// Dirt spots on the glass: the first six within the smallest bowl, two more for each larger one. Those above
    /// a puddle place stand high enough that their foam leaves the puddle in sight.
    /// </summary>
    private static readonly Vector2[] DirtSpots =
    [
        new(-430f, 90f), new(-140f, -14f), new(170f, 120f), new(420f, -10f), new(-300f, -90f), new(330f, 60f),
        new(-760f, 40f), new(720f, 110f), new(-1060f, 100f), new(1040f, -10f),
    ];

    // The spots take the three dirt pictures in turn; each spot's foam is touched within its radius.
    private const int DirtLooks = 3;
    private static readonly Placement Dirt = new(Order: DrawOrder.Bowl.Dirt, Size: new Vector2(110f, 90f));
    private static readonly Placement Foam = new(Order: DrawOrder.Bowl.Foam, Size: new Vector2(120f, 96f));
    private const float FoamRadius = 45f;

    /// <summary>Puddle places along the bottom of the bowl.</summary>
    private static readonly float[] PuddleX = [-1050f, -750f, -450f, -150f, 150f, 450f, 750f, 1050f];

    // Low in the bowl, but clear above menu bar B (its panel's top edge at -131 while cleaning), where the towel
    // must find them: the puddle's foot a few units over the bar.
    private const float PuddleY = -98f;
    private static readonly Vector2 PuddleFace = new(130f, 56f);
    private static readonly Placement Puddle = new(0f, PuddleY, DrawOrder.Bowl.Puddle, PuddleFace);

    // The cleaning tools: each works with its lower face, below the pointer.
    private static readonly Placement Held = new(Order: DrawOrder.Bowl.Tool);
    private static readonly Vector2 ToolFace = new(92f, 34f);
    private static readonly Vector2 SpongeFaceOffset = new(0f, -22f);
    private static readonly Vector2 TowelFaceOffset = new(0f, -28f);

    // The pointer holds the shower's handle; the head's face sits up and left of it, where the spray starts.
    private static readonly Placement ShowerHead = new(-33f, 33f, DrawOrder.Bowl.Tool);

    /// <summary>Decoration places along the floor: the first two near the middle, further ones as the bowl grows.</summary>
    private static readonly float[] DecoX = [-230f, 260f, -470f, 500f, -760f, 790f, -1050f, 1060f];

    private const float DecoFloorY = -208f;
    private static readonly Placement DecoPlace = new(0f, DecoFloorY, DrawOrder.Bowl.Decoration);

    // A decoration stands on the floor by the bottom of its picture.
    private static readonly Vector2 StandsOnFloor = new(0.5f, 0f);

    // Decoration mode: the place boxes in the bowl with their plus and edit buttons. The edit buttons and the
    // preview's Yes and No are round and draw with the interface, in front of its buttons.
    private const float BoxGroupY = -135f;
    private static readonly Placement Boxes = new(0f, BoxGroupY);
    private static readonly Placement DecoBox = new(Order: DrawOrder.Bowl.DecoBox);
    private static readonly Placement Plus = new(Order: DrawOrder.Bowl.DecoPlus);
    private const float ButtonRadius = 50f;
    private static readonly Placement UpgradeButton = new(100f, 100f, DrawOrder.Bowl.DecoEdit) { Z = -1f, PressRadius = ButtonRadius };
    private static readonly Placement DeleteButton = UpgradeButton with { X = -100f };

    // The decoration being dragged, and the preview's buttons.
    private static readonly Placement Dragged = new(Order: DrawOrder.Bowl.DraggedDeco);
    private static readonly Vector2 DraggedFace = new(120f, 120f);
    private static readonly Placement Preview = new(Order: DrawOrder.Bowl.Preview) { PressRadius = ButtonRadius };

    // Menu bar B's decoration list: the lock over an item not yet unlocked.
    private static readonly Placement Lock = new(0f, -20f, DrawOrder.Bowl.DecoLock, new(50f, 59f));

    // The decoration info window.
    private static readonly Placement InfoFrame = new(Order: DrawOrder.Bowl.DecoWindow.Frame, Size: new(360f, 260f));
    private static readonly Placement InfoClose = new(150f, 100f, DrawOrder.Bowl.DecoWindow.Close);
    private static readonly Placement InfoItem = new(0f, 25f, DrawOrder.Bowl.DecoWindow.Art) { Scale = 0.7f };
    private static readonly Placement InfoTextAt = new(0f, -95f, DrawOrder.Bowl.DecoWindow.Text);
    private static readonly TextStyle InfoText = new(22f, new Color(0.25f, 0.2f, 0.3f));

    // The decoration upgrade window, a little below the middle so its title stays clear of the counters drawn
    // over it: now and next either side of the arrow, the two prices below.
    private static readonly Placement UpgradeWindow = new(0f, -20f);
    private static readonly Placement UpgradeFrame = new(Order: DrawOrder.Bowl.DecoWindow.Frame, Size: new(560f, 360f));
    private static readonly Placement UpgradeClose = new(250f, 150f, DrawOrder.Bowl.DecoWindow.Close);
    private static readonly Placement UpgradeRibbon = new(0f, 170f, DrawOrder.Bowl.DecoWindow.Ribbon);
    private static readonly Placement UpgradeCaption = new(0f, 4f, DrawOrder.Bowl.DecoWindow.Caption);
    private static readonly Placement Now = new(-130f, 30f, DrawOrder.Bowl.DecoWindow.Art) { Scale = 0.8f };
    private static readonly Placement Next = Now with { X = 130f };
    private static readonly Placement Arrow = new(0f, 30f, DrawOrder.Bowl.DecoWindow.Art);
    private static readonly Placement BuyCoin = new(-120f, -120f, DrawOrder.Bowl.DecoWindow.Button);
    private static readonly Placement BuyGem = BuyCoin with { X = 120f };
    private static readonly Placement PriceAt = new(22f, 2f, DrawOrder.Bowl.DecoWindow.ButtonText);
    private static readonly TextStyle PriceText = new(26f, Color.White);

    /// <summary>Feeding: a full-screen press area, the box under the pointer, the pellet ground and the box buttons.</summary>
    internal static void BuildFeed(SceneObject state, ViewPosMgr view, SceneObject itemGroup, CtrMenuBar_B menuB)
    {
        PressArea(state);
        var box = SceneKit.Child(state, "SelFeedBox", FeedBox, shown: false);
        box.LayerOverride = DrawLayer.Effect;
        var feedGround = SceneKit.Child(itemGroup, "FeedGround");
        var feed = state.AddComponent(new StateFeed
        {
            ImgSelFeedBox = SceneKit.Pic(box, StateFeed.FeedPath(0, 'b'), FeedBox),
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
            var at = Dirt.Offset(DirtSpots[i].X, DirtSpots[i].Y);
            var spot = SceneKit.Child(dirt, "Dirty" + i, at);
            SceneKit.Pic(spot, "4_cleaning/dirt_0" + (i % DirtLooks + 1), at).Tint = Color.White.WithAlpha(0f);
            spot.AddComponent(new DirtyObjCtr { nIndex = i });
            var foam = SceneKit.Child(spot, "Foam", Foam, shown: false);
            foam.Tag = FoamObjCtr.TAG;
            SceneKit.Pic(foam, "4_cleaning/foam", Foam).Enabled = false;
            foam.AddComponent(new CircleCollider { Radius = FoamRadius, IsTrigger = true, ContactTags = FoamObjCtr.ReactsTo });
            foam.AddComponent<Body>();
            foam.AddComponent<FoamObjCtr>();
            mgr.DirtyObj[i] = spot;
        }

        dirt.AddComponent(mgr);

        var puddles = SceneKit.Child(bowl, "RemainWaters", shown: false);
        foreach (var x in PuddleX)
        {
            var at = Puddle.Offset(x, 0f);
            var puddle = SceneKit.Child(puddles, "RemainWater", at);
            SceneKit.Pic(puddle, "4_cleaning/puddle", at, DrawLayer.Game02).Enabled = false;
            puddle.AddComponent(new BoxCollider { Size = PuddleFace, IsTrigger = true, ContactTags = RemainWater.ReactsTo });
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
        var sponge = Tool(state, "Sponge", ArtPaths.CleaningTools[0], "Sponge", SpongeFaceOffset);
        var shower = SceneKit.Child(state, "ShowerGi", shown: false);
        shower.LayerOverride = DrawLayer.Effect;
        SceneKit.Pic(SceneKit.Child(shower, "Head", ShowerHead), ArtPaths.CleaningTools[1], ShowerHead);
        var towel = Tool(state, "Towel", ArtPaths.CleaningTools[2], "Towel", TowelFaceOffset);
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
            var at = DecoPlace.Offset(DecoX[i], 0f);
            var place = SceneKit.Child(group, "Deco" + i, at, shown: false);
            var p = SceneKit.Pic(place, DecoLooks.Path(0, 0), at, DrawLayer.Game01);
            p.Pivot = StandsOnFloor;
            places[i] = place;
        }

        return places;
    }

    /// <summary>Decoration mode: place boxes in the bowl, the dragged picture, the preview buttons and the windows.</summary>
    internal static void BuildDeco(SceneObject state, SceneObject bowl, ViewPosMgr view, SceneObject?[] places, CtrMenuBar_B menuB)
    {
        var boxes = SceneKit.Child(bowl, "DecoBoxes", Boxes, shown: false);
        boxes.LayerOverride = DrawLayer.Game03;
        var deco = new StateDeco { tViewPosMgr = view, goGroupDeco_UI = boxes, goDecos = places, goMenuBar_B = menuB.gameObject };
        for (var i = 0; i < places.Length; i++)
            deco.goBox[i] = Box(boxes, i, view);

        var dragged = SceneKit.Child(state, "SelItem", Dragged, shown: false);
        dragged.LayerOverride = DrawLayer.Effect;
        dragged.Tag = DecoPosBoxCtr.DRAG_TAG;
        deco.ImgSelItem = SceneKit.Pic(dragged, DecoLooks.Path(0, 0), Dragged);
        dragged.AddComponent(new BoxCollider { Size = DraggedFace, IsTrigger = true });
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
            var badge = SceneKit.Child(items[i].Owner, "Lock", Lock);
            SceneKit.Pic(badge, "2_sketch/lock", Lock);
            listCtr.goLock[i] = badge;
        }

        list.AddComponent(listCtr);
    }

    private static void PressArea(SceneObject state) => SceneKit.PressArea(state, ModeArea).Layer = DrawLayer.Game03;

    private static SceneObject Tool(SceneObject state, string name, string sprite, string tag, Vector2 faceOffset)
    {
        var tool = SceneKit.Child(state, name, Held, shown: false);
        tool.LayerOverride = DrawLayer.Effect;
        tool.Tag = tag;
        SceneKit.Pic(tool, sprite, Held);
        tool.AddComponent(new BoxCollider { Size = ToolFace, Offset = faceOffset, IsTrigger = true }).Enabled = false;
        tool.AddComponent<Body>();
        return tool;
    }

    private static DecoPosBoxCtr Box(SceneObject boxes, int index, ViewPosMgr view)
    {
        var box = SceneKit.Child(boxes, "DecoBox", DecoBox);
        var picture = SceneKit.Pic(box, "5_decoration/deco_select", DecoBox);
        SceneKit.PressArea(box, DecoBox);
        box.AddComponent(new BoxCollider { Size = picture.DrawSize, IsTrigger = true });
        var plus = SceneKit.Child(box, "Plus", Plus);
        SceneKit.Pic(plus, "5_decoration/deco_plus", Plus);
        return box.AddComponent(new DecoPosBoxCtr
        {
            nIndex = index,
            vpm = view,
            ImgBox = picture,
            goPlus = plus,
            goBT_Upgrade = EditButton(box, "BT_Upgrade", "5_decoration/deco_upgrade", UpgradeButton, G_Signal_Main.SIGNAL_UI.DECO_UPGRADE),
            goBT_Del = EditButton(box, "BT_Del", "5_decoration/deco_bin", DeleteButton, G_Signal_Main.SIGNAL_UI.DECO_DEL),
        });
    }

    private static SceneObject EditButton(SceneObject box, string name, string sprite, Placement at, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(box, name, at, shown: false);
        button.LayerOverride = DrawLayer.UI;
        SceneKit.Pic(button, sprite, at, DrawLayer.UI);
        SceneKit.PressArea(button, at).Layer = DrawLayer.UI;
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }

    private static SceneObject PreviewButton(SceneObject state, string name, string sprite, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(state, name, Preview, shown: false);
        button.LayerOverride = DrawLayer.UI;
        SceneKit.Pic(button, sprite, Preview, DrawLayer.UI);
        SceneKit.PressArea(button, Preview).Layer = DrawLayer.UI;
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }

    private static void BuildInfoPopup(SceneObject state, StateDeco deco)
    {
        var popup = Window(state, "Popup_DecoInfo", "ui/unlock_popup", InfoFrame, InfoClose);
        var item = SceneKit.Child(popup, "Item", InfoItem);
        deco.ImgInfoItem = SceneKit.Pic(item, DecoLooks.Path(0, 0), InfoItem);
        deco.txInfo = SceneKit.Label(SceneKit.Child(popup, "Text", InfoTextAt), "", InfoText, InfoTextAt.Order);
        deco.goPopup_DecoInfo = popup;
    }

    private static SceneObject BuildUpgradePopup(SceneObject state)
    {
        var popup = Window(state, "Popup_DecoUpgrade", ArtPaths.Window, UpgradeFrame, UpgradeClose);
        popup.Transform.LocalPosition = UpgradeWindow.Position;
        var title = SceneKit.Child(popup, "Title", UpgradeRibbon);
        SceneKit.Pic(title, ArtPaths.WindowTitle, UpgradeRibbon);
        PopupKit.Caption(title, "Caption", "upgrade", UpgradeCaption);
        var now = SceneKit.Child(popup, "Now", Now);
        var next = SceneKit.Child(popup, "Next", Next);
        SceneKit.Pic(SceneKit.Child(popup, "Arrow", Arrow), "ui/arrow_right", Arrow);
        return popup.AddComponent(new DecoUpgradePopup
        {
            ImgNow = SceneKit.Pic(now, DecoLooks.Path(0, 0), Now),
            ImgNext = SceneKit.Pic(next, DecoLooks.Path(0, 1), Next),
            goBTBuyCoin = PriceButton(popup, "BT_BuyCoin", "ui/btn_coin", BuyCoin, G_Signal_Main.SIGNAL_UI.DECO_BUY_COIN),
            goBTBuyGem = PriceButton(popup, "BT_BuyGem", "ui/btn_gem", BuyGem, G_Signal_Main.SIGNAL_UI.DECO_BUY_GEM),
        }).gameObject;
    }

    private static SceneObject Window(SceneObject state, string name, string frame, Placement frameAt, Placement closeAt)
    {
        var popup = SceneKit.Child(state, name, shown: false);
        popup.LayerOverride = DrawLayer.Popup;
        SceneKit.PointerBlocker(popup);
        SceneKit.Pic(SceneKit.Child(popup, "Frame", frameAt), frame, frameAt);
        PopupKit.CloseButton(popup, closeAt);
        return popup;
    }

    private static SceneObject PriceButton(SceneObject popup, string name, string sprite, Placement at, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(popup, name, at);
        SceneKit.Pic(button, sprite, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        SceneKit.Label(SceneKit.Child(button, "Price", PriceAt), "", PriceText, PriceAt.Order);
        return button;
    }

    // The item pictures of a menu bar B list, in item order.
    private static List<Picture> ListPictures(SceneObject? list)
    {
        var pictures = new List<Picture>();
        if (list is null)
            return pictures;
        // Inactive items are included because a list may be hidden while the scene is built.
        // Sorting by nValue makes the result independent of the order in the tree.
        foreach (var item in list.GetComponentsInChildren<ClickMenuBItem>(includeInactive: true).OrderBy(c => c.nValue))
        {
            // An item without a picture is skipped and the later ones move up. For a list position
            // to equal the item's number, the values must run from 0 without gaps and each item
            // needs a picture.
            if (item.gameObject.GetComponent<Picture>() is { } p)
                pictures.Add(p);
        }

        return pictures;
    }
}
