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

    // The bag button at the right edge, pressed within a circle.
    private static readonly Placement Bag = new(356f, 112f, DrawOrder.Shop.BagButton) { PressRadius = 34f };

    // The panel waits out of sight to the right until it slides in; its body, the close button in its corner.
    private static readonly Placement Panel = new(630f, 0f);
    private static readonly Placement Body = new(0f, 16f, DrawOrder.Shop.Panel, new Vector2(PanelWidth, PanelHeight));
    private static readonly Placement Close = new(-PanelWidth / 2f + 8f, PanelHeight / 2f - 8f, DrawOrder.Shop.Panel + DrawOrder.Shop.PanelClose, new Vector2(44f, 44f)) { PressRadius = 22f };

    // The tabs along the top, in a row about the middle one, each with its word.
    private const float TabPitch = 78f;
    private static readonly Placement MiddleTab = new(0f, PanelHeight / 2f - 34f, DrawOrder.Shop.Panel + DrawOrder.Shop.PanelTab, new Vector2(76f, 40f));
    private static readonly Placement TabWord = new(0f, 1f, DrawOrder.Shop.Panel + DrawOrder.Shop.PanelTabWord) { Scale = 0.42f };

    // The lists under the tabs: their viewport, where the first place sits and how the places are laid out.
    private static readonly Placement TabList = new(0f, -34f, DrawOrder.Shop.Panel + DrawOrder.Shop.PanelList);
    private static readonly Vector2 ListViewport = new(216f, 212f);
    private static readonly Vector2 FirstNode = new(56f, -54f);
    private static readonly Vector2 NodePitch = new(104f, 104f);
    private const int NodeColumns = 2;

    private static readonly string[] TabWords = ["food", "egg", "etc"];

    private static readonly G_Signal_Main.SIGNAL_UI[] TabSignals =
    [
        G_Signal_Main.SIGNAL_UI.INVEN_SUB_FOOD, G_Signal_Main.SIGNAL_UI.INVEN_SUB_EGG, G_Signal_Main.SIGNAL_UI.INVEN_SUB_ETC,
    ];

    /// <summary>Builds the inventory in its group; gives its behaviour and the bag button bought items fly to.</summary>
    internal static (InventoryMgr Mgr, SceneObject BagButton) Build(SceneObject group, SceneObject itemGround)
    {
        var bag = SceneKit.Child(group, "BT_Inven", Bag);
        SceneKit.Pic(bag, ArtPaths.InventoryButton, Bag);

        // The area goes by its picture's order.
        SceneKit.PressArea(bag, Bag).Order = null;
        bag.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.CLICK_INVEN });

        var mgr = new InventoryMgr { goItemGround = itemGround, fPanelWidth = PanelWidth };
        var panel = SceneKit.Child(group, "Inventory", Panel);
        panel.LayerOverride = DrawLayer.Effect;
        mgr.goInventory = panel;
        var body = SceneKit.Child(panel, "Body", Body);
        SceneKit.Pic(body, ArtPaths.Window, Body);
        SceneKit.PressArea(body, Body);

        var close = SceneKit.Child(body, "BT_Close", Close);
        SceneKit.Pic(close, ArtPaths.ButtonClose, Close);
        SceneKit.PressArea(close, Close);
        close.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.INVEN_CLOSE });

        for (var i = 0; i < TabWords.Length; i++)
        {
            var at = MiddleTab.Offset((i - TabWords.Length / 2) * TabPitch, 0f);
            var tab = SceneKit.Child(body, "BT_Tab" + i, at);
            SceneKit.Pic(tab, ArtPaths.InventoryTab, at);
            PopupKit.Caption(tab, "Word", TabWords[i], TabWord);
            SceneKit.PressArea(tab, at);
            tab.AddComponent(new BTMainGameCtr { eUI = TabSignals[i] });
            mgr.goSubTabBT[i] = tab;
            mgr.goSubList[i] = List(body, (G_Defines.INVEN_TYPE)i);
        }

        group.AddComponent(mgr);
        return (mgr, bag);
    }

    private static SceneObject List(SceneObject body, G_Defines.INVEN_TYPE type)
    {
        var list = SceneKit.Child(body, "List_" + type, TabList, shown: false);
        var mask = list.AddComponent<Mask>();
        mask.Size = ListViewport;
        var scroll = list.AddComponent<ScrollView>();
        scroll.ViewportSize = ListViewport;
        scroll.ContentSize = ListViewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;

        // Presses between the places still reach the list, so it can be scrolled anywhere.
        SceneKit.Box(list, ListViewport.X, ListViewport.Y, TabList.Order);
        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(scroll.StartPosition, 0f);
        scroll.Content = content;
        list.AddComponent(new InvenListCtr { eType = type, goGroup = content, rtVaildRect = mask, srList = scroll, vFirstNode = FirstNode, vNodePitch = NodePitch, nColumns = NodeColumns });
        return list;
    }
}
