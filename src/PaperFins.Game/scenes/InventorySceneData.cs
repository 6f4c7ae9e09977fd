using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Shop;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The inventory: the bag button at the right edge and the panel that slides in beside it, with its close
/// button, the food, egg and background tabs and their scrolling lists of places.
/// </summary>
internal static class InventorySceneData
{
    private const float PanelWidth = 244f;
    private const float PanelHeight = 300f;
    private const float PanelY = 16f;

    // The panel draws over the menu bars and counters it slides across (a layer of its own, under the
    // windows); its places from the template draw at orders 0 to 2, above the panel's own pictures.
    private const int PanelOrder = -20;

    private static readonly Vector2 ListViewport = new(216f, 212f);
    private static readonly Vector2 TabSize = new(76f, 40f);
    private static readonly string[] TabWords = ["food", "egg", "etc"];

    private static readonly G_Signal_Main.SIGNAL_UI[] TabSignals =
    [
        G_Signal_Main.SIGNAL_UI.INVEN_SUB_FOOD, G_Signal_Main.SIGNAL_UI.INVEN_SUB_EGG, G_Signal_Main.SIGNAL_UI.INVEN_SUB_ETC,
    ];

    /// <summary>Builds the inventory in its group; gives its behaviour and the bag button bought items fly to.</summary>
    internal static (InventoryMgr Mgr, SceneObject BagButton) Build(SceneObject group, SceneObject itemGround)
    {
        var bag = SceneKit.Child(group, "BT_Inven", 356f, 112f);
        SceneKit.Pic(bag, ArtPaths.InventoryButton, order: 10);
        SceneKit.Circle(bag, 34f);
        bag.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.CLICK_INVEN });

        var mgr = new InventoryMgr { goItemGround = itemGround, fPanelWidth = PanelWidth };
        var panel = SceneKit.Child(group, "Inventory", 630f, 0f);
        panel.LayerOverride = DrawLayer.Effect;
        mgr.goInventory = panel;
        var body = SceneKit.Child(panel, "Body", 0f, PanelY);
        SceneKit.Pic(body, ArtPaths.Window, order: PanelOrder, size: new Vector2(PanelWidth, PanelHeight));
        SceneKit.Box(body, PanelWidth, PanelHeight, order: PanelOrder);

        var close = SceneKit.Child(body, "BT_Close", -PanelWidth / 2f + 8f, PanelHeight / 2f - 8f);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: PanelOrder + 40, size: new Vector2(44f, 44f));
        SceneKit.Circle(close, 22f, order: PanelOrder + 40);
        close.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.INVEN_CLOSE });

        for (var i = 0; i < TabWords.Length; i++)
        {
            var tab = SceneKit.Child(body, "BT_Tab" + i, (i - 1) * 78f, PanelHeight / 2f - 34f);
            SceneKit.Pic(tab, ArtPaths.InventoryTab, order: PanelOrder + 2, size: TabSize);
            var words = ArtPaths.Words(TabWords[i]);
            var caption = SceneKit.Child(tab, "Word", 0f, 1f);
            SceneKit.Pic(caption, words[0], order: PanelOrder + 3);
            caption.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
            caption.AddComponent(new ObjLanguageCtr { sp = [.. words.Select(Resources.Load<Sprite>)] });
            SceneKit.Box(tab, TabSize.X, TabSize.Y, order: PanelOrder + 2);
            tab.AddComponent(new BTMainGameCtr { eUI = TabSignals[i] });
            mgr.goSubTabBT[i] = tab;
            mgr.goSubList[i] = List(body, (G_Defines.INVEN_TYPE)i);
        }

        group.AddComponent(mgr);
        return (mgr, bag);
    }

    private static SceneObject List(SceneObject body, G_Defines.INVEN_TYPE type)
    {
        var list = SceneKit.Child(body, "List_" + type, 0f, -34f, shown: false);
        var mask = list.AddComponent<Mask>();
        mask.Size = ListViewport;
        var scroll = list.AddComponent<ScrollView>();
        scroll.ViewportSize = ListViewport;
        scroll.ContentSize = ListViewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;

        // Presses between the places still reach the list, so it can be scrolled anywhere.
        SceneKit.Box(list, ListViewport.X, ListViewport.Y, order: PanelOrder + 1);
        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(scroll.StartPosition, 0f);
        scroll.Content = content;
        list.AddComponent(new InvenListCtr { eType = type, goGroup = content, rtVaildRect = mask, srList = scroll, vFirstNode = new Vector2(56f, -54f), vNodePitch = new Vector2(104f, 104f), nColumns = 2 });
        return list;
    }
}
