using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>Menu bar A with its five buttons, and menu bar B with its back button and three scrolling lists.</summary>
internal static class MainSceneMenus
{
    // Menu bar A: its buttons in a row along the foot of the screen, pressed within a circle.
    private static readonly Placement MenuA = new(0f, -182f);
    private static readonly Placement MenuAButton = new(10f, 0f, DrawOrder.Main.MenuButton) { PressRadius = 40f };
    private const float MenuAButtonSpacing = 86f;

    // Menu bar B, below the screen until it is called up. The panel reaches from left of the back button to beyond
    // the right edge of a 16:9 screen; the bar is pressed where the panel is.
    private static readonly Placement MenuB = new(200f, -350f);
    private static readonly Placement Panel = new(-90f, 0f, DrawOrder.Main.MenuPanel) { PressSize = new Vector2(620f, 110f) };

    // Items sit in wells 110 apart along the panel; the back button's well is the first, the list starts at the second.
    private const float ItemSize = 80f;
    private const float ItemPitch = 110f;
    private const float ItemInset = 44f;
    private const float WellY = -3f;
    private const float BackWellX = -316f;
    private static readonly Vector2 WellSize = new(80f, 68f);
    private static readonly Placement Well = new(Order: DrawOrder.Main.MenuWell, Size: WellSize);
    private static readonly Placement BackWell = new(BackWellX, WellY, DrawOrder.Main.MenuWell, WellSize);
    private static readonly Placement BackButton = new(BackWellX, WellY, DrawOrder.Main.MenuButton) { PressRadius = 30f };

    // The lists, from the panel's second well to just inside the right edge of a 16:9 screen; their content runs a
    // little past the last item's inset.
    private static readonly Placement ItemList = new(-27.5f, WellY + 6f);
    private static readonly Vector2 ListViewport = new(445f, 96f);
    private const float ListEndSlack = 4f;
    private static readonly Placement Item = new(ItemInset, -ListViewport.Y * 0.5f, DrawOrder.Main.MenuButton, new Vector2(ItemSize, ItemSize));

    /// <summary>Builds both bars under the UI; gives menu bar B's behaviour.</summary>
    internal static CtrMenuBar_B Build(SceneObject ui, SceneObject mainGame, SceneObject sketch, SceneObject shop)
    {
        var menuB = BuildMenuB(ui);

        var menuA = SceneKit.Child(ui, "MenuA", MenuA);
        var barA = new CtrMenuBar_A { goMenuB = menuB.gameObject, goMainGame = mainGame, goSketch = sketch, goShop = shop };
        for (var i = 0; i < ArtPaths.MenuA.Length; i++)
        {
            var at = MenuAButton.Offset(MenuAButtonSpacing * i, 0f);
            var button = SceneKit.Child(menuA, "BT_Menu" + i, at);
            SceneKit.Pic(button, ArtPaths.MenuA[i], at);
            // Sorted with its picture: the area names no order of its own.
            SceneKit.PressArea(button, at).Order = null;
            barA.goSubMenu[i] = button.AddComponent(new CtrMenuObject { Menu_B = menuB, bMoveType = i is >= 1 and <= 3, nIndex = i });
        }

        menuA.AddComponent(barA);
        return menuB;
    }

    private static CtrMenuBar_B BuildMenuB(SceneObject ui)
    {
        var bar = SceneKit.Child(ui, "MenuB", MenuB, shown: false);
        var ctr = new CtrMenuBar_B();

        SceneKit.Pic(SceneKit.Child(bar, "Panel", Panel), ArtPaths.MenuBPanel, Panel);
        SceneKit.PressArea(bar, Panel).Offset = new Vector2(Panel.X, Panel.Y);

        // The back button's well stays while the button itself waits for the bar to be fully up.
        SceneKit.Pic(SceneKit.Child(bar, "Well_Back", BackWell), ArtPaths.MenuBWell, BackWell);
        var back = SceneKit.Child(bar, "BT_Back", BackButton, shown: false);
        SceneKit.Pic(back, ArtPaths.ButtonBack, BackButton);
        SceneKit.PressArea(back, BackButton);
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
        var list = SceneKit.Child(bar, name, ItemList, shown: false);
        var mask = list.AddComponent<Mask>();
        mask.Size = ListViewport;
        var scroll = list.AddComponent<ScrollView>();
        scroll.ViewportSize = ListViewport;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.ContentSize = new Vector2(Math.Max(ListViewport.X, ItemInset * 2 + ItemPitch * (pictures.Length - 1) + ListEndSlack), ListViewport.Y);

        var content = SceneKit.Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(scroll.StartPosition, 0f);
        scroll.Content = content;

        for (var i = 0; i < pictures.Length; i++)
        {
            var at = Item.Offset(ItemPitch * i, 0f);
            var item = SceneKit.Child(content, "Item" + i, at);
            SceneKit.Pic(item, pictures[i], at);

            // The well goes where the unscrolled item's place on the panel is, in line with the back button's.
            var wellAt = new Vector2(BackWell.X + ItemPitch * (i + 1), BackWell.Y) - Local(item, bar);
            SceneKit.Pic(SceneKit.Child(item, "Well", wellAt.X, wellAt.Y), ArtPaths.MenuBWell, Well);
            SceneKit.PressArea(item, at);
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
