using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Shop;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The real main scene with the shop and the inventory, pressed where a player presses.</summary>
public abstract class ShopTest : CareTest
{
    protected SoundMgr Sound => Data.cSoundMgr!;

    protected PageEggCtr Eggs => Get<PageEggCtr>(MainScenePaths.EggPage);

    protected InventoryMgr Inventory => Get<InventoryMgr>(MainScenePaths.InventoryGroup);

    protected void OpenShop()
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(4)));
        Host.Tick();
    }

    protected void OpenFoodPage()
    {
        OpenShop();
        Host.Tap(Centre(MainScenePaths.ShopFoodButton));
        Host.Tick();
    }

    /// <summary>The egg page, its intro over, so the eggs take presses.</summary>
    protected void OpenEggPage()
    {
        OpenShop();
        Host.Tap(Centre(MainScenePaths.ShopEggButton));
        TickMs(1600);
        Assert.False(Eggs.bIntro);
    }

    protected void Tap(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick();
    }

    protected void OpenInventory(G_Defines.INVEN_TYPE tab = G_Defines.INVEN_TYPE.FOOD)
    {
        Tap(MainScenePaths.BagButton);
        TickMs(600);
        Assert.False(Inventory.GetStateHiden());
        if (tab == G_Defines.INVEN_TYPE.FOOD)
            return;
        Tap(MainScenePaths.InventoryTab((int)tab));
        Host.Tick();
    }

    /// <summary>The places of a tab's list, in order.</summary>
    protected List<InvenNodeCtr> Nodes(G_Defines.INVEN_TYPE tab) =>
        Obj(MainScenePaths.InventoryListContent(tab)).Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<InvenNodeCtr>()!).ToList();

    /// <summary>Drags a place of the shown tab to a spot and lets go there.</summary>
    protected void DragOut(InvenNodeCtr node, Vector2 to)
    {
        Host.Press(At(node.gameObject));
        Host.Tick();
        Host.DragTo(to, 6);
        Host.Release(to);
        Host.Tick();
    }
}
