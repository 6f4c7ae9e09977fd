/*
 * Runs the inventory panel from polled signals: each Tick re-places it for the window size, reads
 * a button command, advances the slide and, once the panel has arrived, handles its tabs and the
 * dragged item. HandleButtons only starts a slide; Slide flips bViewInven on arrival, so that flag
 * and bMove together tell shown, hidden, opening and closing apart. A pressed entry arrives as
 * nInvenItem on the shared signal object, becomes goSelectItem in StartDrag and is used by Drop
 * when bInvenItemDrop is raised. ForgetDrag clears the picture, its index and the pending entry
 * together.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// The inventory panel: slides in from the right with its three tabs, lets the player drag a food pack or an
/// egg into the bowl (one unit is used) and apply a background by dropping or tapping it.
/// </summary>
public sealed class InventoryMgr : Behaviour, ITickable
{
    private const int SlideMs = 500;

    // Where the panel waits on a 16:9 screen: far enough past the right edge (400) that the close button standing
    // out of its left side is out of sight too.
    private const float HidenX = 630f;
    private const string TabSelected = "8_inventory/btn_inven_b";
    private const string TabNormal = "8_inventory/btn_inven_a";

    public SceneObject? goInventory;
    public SceneObject?[] goSubList = new SceneObject?[(int)G_Defines.INVEN_TYPE.MAX];
    public SceneObject?[] goSubTabBT = new SceneObject?[(int)G_Defines.INVEN_TYPE.MAX];
    public SceneObject? goItemGround;

    /// <summary>The panel's width in logical units.</summary>
    public float fPanelWidth = 240f;

    public bool bMove;
    /// <summary>
    /// Changes when a slide lands, not when it starts: it is still false while the panel opens and
    /// still true while it closes, which is how Slide knows its direction.
    /// </summary>
    public bool bViewInven;
    public Vector3 vViewPos;
    public Vector3 vHidenPos = new(630f, 0f, 0f);
    public DateTime dtCtrTime;
    public G_Defines.INVEN_TYPE eState = G_Defines.INVEN_TYPE.FOOD;
    /// <summary>
    /// The tab HandleItems last showed; MAX equals no real tab, so setting it forces ShowTab on the
    /// next pass.
    /// </summary>
    public G_Defines.INVEN_TYPE eBefore = G_Defines.INVEN_TYPE.MAX;
    /// <summary>
    /// An index into nFoodCount, listEgg or bBG, depending on eState; -1 while nothing is dragged.
    /// </summary>
    public int nSelectItem = -1;
    public SceneObject? goSelectItem;
    public float fItemDropCurtLineX;
    public bool bUseLock;

    /// <summary>The window size the two positions were worked out for.</summary>
    public int nBeforeScreenWidth;
    public int nBeforeScreenHeight;

    protected override void OnEnable()
    {
        // Must come first, because the hidden position used below depends on the window size.
        PlaceForScreen();
        eState = G_Defines.INVEN_TYPE.FOOD;
        eBefore = G_Defines.INVEN_TYPE.MAX;
        if (goInventory is not null)
            goInventory.Transform.LocalPosition = vHidenPos;
        bMove = false;
        bViewInven = false;
        ForgetDrag();
    }

    /// <summary>
    /// Both positions follow the screen's right edge: a screen wider than 16:9 shows more of the world on either
    /// side, so the panel's place in view and its hiding place beyond the edge both move out by half the extra.
    /// </summary>
    private void PlaceForScreen()
    {
        nBeforeScreenWidth = App.ScreenWidth;
        nBeforeScreenHeight = App.ScreenHeight;
        // The world is 800 by 450 units at 16:9, and u is pixels per unit. For a 2000 by 900
        // window u is 2, extra is 400 pixels and shift is 100 units, so with the default width the
        // panel shows at x 380, hides at 730 and has its drop line at 260. A narrower window keeps
        // shift at 0.
        var u = App.ScreenHeight / 450f;
        var shift = 0f;
        var extra = App.ScreenWidth - 800f * u;
        if (extra > 0f && u > 0f)
            shift = extra / u / 2f;
        var viewX = 400f - fPanelWidth / 2f + shift;
        vViewPos = new Vector3(viewX, 0f, 0f);
        vHidenPos = new Vector3(HidenX + shift, 0f, 0f);

        // The panel's left edge: a drop left of it lands in the bowl.
        fItemDropCurtLineX = viewX - fPanelWidth / 2f;
    }

    /// <summary>A window made wider or narrower while the bowl shows: the panel keeps to the new edge, shown or hidden.</summary>
    private void FollowScreen()
    {
        if (App.ScreenWidth == nBeforeScreenWidth && App.ScreenHeight == nBeforeScreenHeight)
            return;
        PlaceForScreen();
        // A moving panel is left alone, since Slide reads both positions afresh on each tick and
        // so lands on the new edge anyway.
        if (!bMove && goInventory is not null)
            goInventory.Transform.LocalPosition = bViewInven ? vViewPos : vHidenPos;
    }

    public bool GetStateHiden() => !bViewInven;

    public void SetUseLock(bool bLock) => bUseLock = bLock;

    public void Input_BackKey()
    {
        // Only posts the close command; HandleButtons starts the slide on a later pass through
        // Tick.
        if (bViewInven && !bMove)
            G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.INVEN_CLOSE;
    }

    public void Tick()
    {
        var signal = G_Signal_Main.Instance;
        // The order matters: positions are renewed before a slide uses them, a slide begun by a
        // button moves in the same tick, and items are handled only after Slide has settled
        // whether the panel is in view.
        FollowScreen();
        HandleButtons(signal);
        Slide();
        if (bViewInven)
            HandleItems(signal);
        // Cleared even while the panel is hidden, so a refresh request lasts for one pass only;
        // reopening switches the lists off and the food list on again instead.
        signal.bInvenRefresh_Food = false;
        signal.bInvenRefresh_Egg = false;
    }

    private void HandleButtons(G_Signal_Main signal)
    {
        if (bViewInven)
        {
            switch (signal.eUI)
            {
                case G_Signal_Main.SIGNAL_UI.INVEN_CLOSE:
                    // A close command during a slide is consumed without effect, so it does not
                    // wait and fire after the panel lands.
                    if (!bMove)
                        StartSlide(vViewPos);
                    signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                    break;
                case G_Signal_Main.SIGNAL_UI.INVEN_SUB_FOOD:
                    eState = G_Defines.INVEN_TYPE.FOOD;
                    signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                    break;
                case G_Signal_Main.SIGNAL_UI.INVEN_SUB_EGG:
                    eState = G_Defines.INVEN_TYPE.EGG;
                    signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                    break;
                case G_Signal_Main.SIGNAL_UI.INVEN_SUB_ETC:
                    eState = G_Defines.INVEN_TYPE.ETC;
                    signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                    break;
            }
        }
        else if (signal.eUI == G_Signal_Main.SIGNAL_UI.CLICK_INVEN)
        {
            if (!bMove)
            {
                StartSlide(vHidenPos);
                // All lists go off before ShowTab turns the food list on, so that list is truly
                // reactivated even if it was left on when the panel closed.
                foreach (var list in goSubList)
                    list?.SetActive(false);
                eState = G_Defines.INVEN_TYPE.FOOD;
                eBefore = G_Defines.INVEN_TYPE.MAX;
                ShowTab(eState);
                signal.bMenuB_Close = true;
            }

            signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
        }
    }

    private void StartSlide(Vector3 from)
    {
        // The panel is set on its starting point so that the timed move, which is computed from
        // the start time and not from the current position, begins without a jump.
        if (goInventory is not null)
            goInventory.Transform.LocalPosition = from;
        dtCtrTime = GameClock.Now;
        bMove = true;
    }

    private void Slide()
    {
        if (!bMove || goInventory is null)
            return;
        // bViewInven still holds the state before the slide, so true means the panel is on its way
        // out.
        var from = bViewInven ? vViewPos : vHidenPos;
        var to = bViewInven ? vHidenPos : vViewPos;
        goInventory.Transform.LocalPosition = G_Function.Instance.MoveObj(dtCtrTime, from, to, SlideMs, 0);
        // The exact comparison works only because the move ends on the target value itself; an
        // approximate end would leave bMove set.
        if (goInventory.Transform.LocalPosition != to)
            return;
        bMove = false;
        bViewInven = !bViewInven;
        if (!bViewInven)
            ForgetDrag();
    }

    private void HandleItems(G_Signal_Main signal)
    {
        if (eState != eBefore)
        {
            ShowTab(eState);
            eBefore = eState;
        }

        // Only the tab on display is rebuilt; a request for the other kind is dropped at the end
        // of Tick.
        if ((eState == G_Defines.INVEN_TYPE.FOOD && signal.bInvenRefresh_Food) || (eState == G_Defines.INVEN_TYPE.EGG && signal.bInvenRefresh_Egg))
            CurrentList()?.ResetData();

        // The lock also cancels a drag already under way and discards its drop, so no unit is
        // used.
        if (bUseLock)
        {
            ForgetDrag();
            signal.bInvenItemDrop = false;
            return;
        }

        // One drag at a time: the entry is cleared below whether or not it was taken, so a press
        // made during a drag is not kept for later.
        if (goSelectItem is null && signal.nInvenItem != -1)
            StartDrag(signal.nInvenItem);
        signal.nInvenItem = -1;

        if (goSelectItem is null)
        {
            // A release with nothing in hand must be cleared, or it would drop the next item as
            // soon as its drag began.
            signal.bInvenItemDrop = false;
            return;
        }

        goSelectItem.Transform.Position = G_Function.Instance.GetMousePos();
        if (!signal.bInvenItemDrop)
            return;

        Drop(goSelectItem.Transform.Position);
        // The list is rebuilt after the drop because a count may have changed or an egg entry may
        // be gone, which shifts the indexes behind it.
        CurrentList()?.ResetData();
        ForgetDrag();
        signal.bInvenItemDrop = false;
    }

    private void ShowTab(G_Defines.INVEN_TYPE tab)
    {
        for (var i = 0; i < goSubList.Length; i++)
        {
            if (i != (int)tab)
                goSubList[i]?.SetActive(false);
        }

        goSubList[(int)tab]?.SetActive(true);
        for (var i = 0; i < goSubTabBT.Length; i++)
        {
            var picture = goSubTabBT[i]?.GetComponent<Picture>();
            if (picture is not null)
                picture.Sprite = Resources.Load<Sprite>(i == (int)tab ? TabSelected : TabNormal);
        }
    }

    private InvenListCtr? CurrentList() => goSubList[(int)eState]?.GetComponent<InvenListCtr>();

    private void StartDrag(int entry)
    {
        var data = G_Data.Instance;
        // An index outside the current tab's data gives null, and then no drag starts.
        var picture = eState switch
        {
            G_Defines.INVEN_TYPE.FOOD when entry >= 0 && entry < data.nFoodCount.Length => PageFoodCtr.FoodPath(entry),
            G_Defines.INVEN_TYPE.EGG when entry >= 0 && entry < data.listEgg.Count => EggObjCtr.EggPath(data.listEgg[entry].nColor),
            G_Defines.INVEN_TYPE.ETC when entry >= 0 && entry < data.bBG.Length => BowlBackgrounds.BackgroundPath(entry),
            _ => null,
        };
        if (picture is null || goInventory is null)
            return;

        nSelectItem = entry;
        goSelectItem = new SceneObject("SelectItem", goInventory) { LayerOverride = DrawLayer.Popup };
        var image = goSelectItem.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(picture), Order = 100 });
        // A background is dragged as a small picture: a sprite of 800 by 450 would show at 80 by
        // 135.
        if (eState == G_Defines.INVEN_TYPE.ETC && image.Sprite is { } sprite)
            image.Size = new Vector2(sprite.Width * 0.1f, sprite.Height * 0.3f);
        if (eState == G_Defines.INVEN_TYPE.EGG && EggObjCtr.PatternPath(data.listEgg[entry].nPattern) is { } overlay)
        {
            var pattern = new SceneObject("Pattern", goSelectItem);
            pattern.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(overlay), Order = 101 });
        }

        goSelectItem.Transform.Position = G_Function.Instance.GetMousePos();
    }

    private void Drop(Vector3 p)
    {
        var data = G_Data.Instance;
        var intoBowl = p.X < fItemDropCurtLineX;
        // A background is applied wherever it is released, so a plain tap works too, and nothing
        // is used up.
        if (eState == G_Defines.INVEN_TYPE.ETC)
        {
            data.nBG = nSelectItem;
            return;
        }

        if (!intoBowl || goItemGround is null)
            return;

        // The point is passed through KeepInside before anything is placed, so food and eggs share
        // the same limits.
        var at = BowlDrop.KeepInside(p);
        if (eState == G_Defines.INVEN_TYPE.FOOD)
        {
            // Only a unit still owned can be used.
            if (nSelectItem < 0 || nSelectItem >= data.nFoodCount.Length || data.nFoodCount[nSelectItem] < 1)
                return;
            BowlDrop.Food(goItemGround, nSelectItem, at);
            G_Quest.Instance.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.FOOD_ITEM, 1);
            data.nFoodCount[nSelectItem] -= 1;
            return;
        }

        if (nSelectItem < 0 || nSelectItem >= data.listEgg.Count || data.listEgg[nSelectItem].nCount < 1)
            return;
        // Held in a local because the entry may leave the list below; an entry at zero is removed,
        // so the list keeps only eggs still owned.
        var entry = data.listEgg[nSelectItem];
        BowlDrop.Egg(goItemGround, entry.nColor, entry.nPattern, at);
        G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.USE_EGG, 1);
        entry.nCount -= 1;
        if (entry.nCount < 1)
            data.listEgg.Remove(entry);
    }

    private void ForgetDrag()
    {
        // An object that is already destroyed is only forgotten, not destroyed a second time.
        if (goSelectItem is not null && !goSelectItem.IsDestroyed)
            SceneObject.Destroy(goSelectItem);
        goSelectItem = null;
        nSelectItem = -1;
        G_Signal_Main.Instance.nInvenItem = -1;
    }
}
