using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>Menu bar A with its five buttons, and menu bar B with its back button and three scrolling lists.</summary>
internal static class MainSceneMenus
{
    private const float ItemSize = 80f;
    private const float ItemPitch = 110f;

    // Items sit in wells 110 apart along the panel; the back button's well is the first, the list starts at the second.
    private const float ItemInset = 44f;
    private const float WellY = -3f;
    private const float BackWellX = -316f;
    private static readonly Vector2 WellSize = new(80f, 68f);
    private static readonly Vector2 ListViewport = new(445f, 96f);

    /// <summary>Builds both bars under the UI; gives menu bar B's behaviour.</summary>
    internal static CtrMenuBar_B Build(SceneObject ui, SceneObject mainGame, SceneObject sketch, SceneObject shop)
    {
        var menuB = BuildMenuB(ui);

        var menuA = SceneKit.Child(ui, "MenuA", 0f, -182f);
        var barA = new CtrMenuBar_A { goMenuB = menuB.gameObject, goMainGame = mainGame, goSketch = sketch, goShop = shop };
        for (var i = 0; i < ArtPaths.MenuA.Length; i++)
        {
            var button = SceneKit.Child(menuA, "BT_Menu" + i, 10f + 86f * i, 0f);
            SceneKit.Pic(button, ArtPaths.MenuA[i], order: 10);
            SceneKit.Circle(button, 40f);
            barA.goSubMenu[i] = button.AddComponent(new CtrMenuObject { Menu_B = menuB, bMoveType = i is >= 1 and <= 3, nIndex = i });
        }

        menuA.AddComponent(barA);
        return menuB;
    }

    private static CtrMenuBar_B BuildMenuB(SceneObject ui)
    {
        var bar = SceneKit.Child(ui, "MenuB", 200f, -350f, shown: false);
        var ctr = new CtrMenuBar_B();

        // The panel reaches from left of the back button to beyond the right edge of a 16:9 screen.
        SceneKit.Pic(SceneKit.Child(bar, "Panel", -90f, 0f), ArtPaths.MenuBPanel, order: 0);
        SceneKit.Box(bar, 620f, 110f, order: 0).Offset = new Vector2(-90f, 0f);

        // The back button's well stays while the button itself waits for the bar to be fully up.
        SceneKit.Pic(SceneKit.Child(bar, "Well_Back", BackWellX, WellY), ArtPaths.MenuBWell, order: 5, size: WellSize);
        var back = SceneKit.Child(bar, "BT_Back", BackWellX, WellY, shown: false);
        SceneKit.Pic(back, ArtPaths.ButtonBack, order: 10);
        SceneKit.Circle(back, 30f, order: 10);
        back.AddComponent(new ClickBackMenuB { ctrMenu = ctr });
        ctr.goBackBT = back;

        var feeds = Enumerable.Range(0, 5).Select(i => ArtPaths.FeedBox(i, 'a')).ToArray();
        var decos = Enumerable.Range(0, (int)G_Defines.MAX_COUNT.DECO_ITEM).Select(ArtPaths.DecoItem).ToArray();
        ctr.goSubMenu[0] = List(bar, "List_Feed", feeds);
        ctr.goSubMenu[1] = List(bar, "List_Cleaning", ArtPaths.CleaningTools);
        ctr.goSubMenu[2] = List(bar, "List_Deco", decos);

        bar.AddComponent(ctr);
        return ctr;
    }

    /// <summary>A horizontally scrolling list of items that send their number 0, 1, 2 ...</summary>
    private static SceneObject List(SceneObject bar, string name, string[] pictures)
    {
        // From the panel's second well to just inside the right edge of a 16:9 screen.
        var list = SceneKit.Child(bar, name, -27.5f, WellY + 6f, shown: false);
        var mask = list.AddComponent<Mask>();
        mask.Size = ListViewport;
        var scroll = list.AddComponent<ScrollView>();
        scroll.ViewportSize = ListViewport;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.ContentSize = new Vector2(Math.Max(ListViewport.X, ItemInset * 2 + ItemPitch * (pictures.Length - 1) + 4f), ListViewport.Y);

        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(scroll.StartPosition, 0f);
        scroll.Content = content;

        for (var i = 0; i < pictures.Length; i++)
        {
            var item = SceneKit.Child(content, "Item" + i, ItemInset + ItemPitch * i, -ListViewport.Y * 0.5f);
            SceneKit.Pic(item, pictures[i], order: 10, size: new Vector2(ItemSize, ItemSize));

            // The well goes where the unscrolled item's place on the panel is, in line with the back button's.
            var wellAt = new Vector2(BackWellX + ItemPitch * (i + 1), WellY) - Local(item, bar);
            SceneKit.Pic(SceneKit.Child(item, "Well", wellAt.X, wellAt.Y), ArtPaths.MenuBWell, order: 5, size: WellSize);
            SceneKit.Box(item, ItemSize, ItemSize, order: 10);
            item.AddComponent(new ClickMenuBItem { nValue = i, sr = scroll });
        }

        return list;
    }

    // An object's place in the bar's own units (everything between them is unscaled).
    private static Vector2 Local(SceneObject o, SceneObject bar)
    {
        var at = Vector2.Zero;
        for (var p = o; p is not null && p != bar; p = p.Parent)
            at += new Vector2(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y);
        return at;
    }
}
