using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>The decoration tutorial: the decoration button, then a hand that drags the first item onto a place.</summary>
public sealed partial class GuidMgr
{
    /// <summary>
    /// Covers the button's 300 ms slide and then menu bar B's 400 ms slide, 700 ms together, so the
    /// list stands still when the hand is placed on an item.
    /// </summary>
    private const int DecoListWaitMs = 800;
    private const int DecoDragMs = 1000;

    private SceneObject? decoItem;
    private Vector2 decoHandFacing = Vector2.One;

    private void StepDeco(G_Data data)
    {
        var f = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                // Seen once it shows (or once it gives up waiting): one still held back when the game quits is
                // asked for again by the level-up it came with.
                if (DecoBlocked(data))
                    return;
                MarkDone(data, G_Defines.GUID_MODE.DECO);
                G_Signal_Main.Instance.bMenuB_Close = true;
                ShowHand(true);
                ShowBlind(BlindAlpha);
                SetCopyBT(goBT_RootDeco);
                PointAt(goBT_RootDeco);
                if (goCopyBT?.GetComponent<Picture>() is { } picture)
                    picture.Tint = Color.White;
                nStep = 1;
                break;
            case 1:
                if (!TakeStepUp(data))
                    return;
                dtCtrTime = GameClock.Now;
                ShowHand(false);
                SetBlindAlpha(0f);
                goBT_RootDeco?.GetComponent<CtrMenuObject>()?.OnPointerPress(new PointerEvent(Vector2.Zero, Vector2.Zero, false));
                nStep = 2;
                break;
            case 2:
                if (!f.CheckTimeOver(dtCtrTime, DecoListWaitMs))
                    return;
                decoItem = FirstDecoItem(data);
                if (decoItem is null)
                {
                    EndGuid();
                    return;
                }

                goHand_Idle?.SetActive(true);
                // The hand keeps the side it starts on for the whole drag.
                decoHandFacing = GuidHandPose.FacingFor(decoItem.Transform.Position);
                if (goHand_Idle is not null)
                    GuidHandPose.Place(goHand_Idle, decoItem.Transform.Position, decoHandFacing);
                dtCtrTime = GameClock.Now;
                nStep = 3;
                break;
            case 3:
                var box = FirstDecoBox();
                if (decoItem is not { IsDestroyed: false } || box is null || goHand_Idle is null)
                {
                    EndGuid();
                    return;
                }

                var to = box.Transform.Position;
                var at = f.MoveObj(dtCtrTime, decoItem.Transform.Position, to, DecoDragMs, 0);
                GuidHandPose.Place(goHand_Idle, at, decoHandFacing);
                if (at == to)
                    EndGuid();
                break;
        }
    }

    // The hint waits for the windows that cover the bowl, a bonus card or an opening chest, and for menu bar A
    // to take presses again.
    private bool DecoBlocked(G_Data data) =>
        Shown(goLevelUpEffect) || Shown(goOpenItemEffect) || Shown(goOptionPopup) || Shown(goWhalePopup)
        || Shown(goRewardWindow) || Shown(goRewardPopup) || data.bWhaleActionMode || Shown(goShop)
        || goMenuBarA?.GetComponent<CtrMenuBar_A>() is { bEnable: false } || scUserLevelMgr is { bLevelUpMode: true }
        || IsHeldBack?.Invoke() == true;

    private static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    // The drag starts from the first decoration the player may already use.
    private SceneObject? FirstDecoItem(G_Data data)
    {
        var list = goBT_DecoItems?.GetComponentInChildren<ScrollView>(true)?.Content ?? goBT_DecoItems?.Find("Content");
        if (list is null)
            return null;
        var open = data.tLockInfo.bDeco;
        for (var i = 0; i < list.Children.Count; i++)
        {
            // Child i of the list belongs to entry i of the lock table, so the two must keep the
            // same order; children past the table's end count as locked.
            if (i < open.Length && open[i] && list.Children[i].ActiveInHierarchy)
                return list.Children[i];
        }

        return null;
    }

    // The hint drops on the first open place that is still empty, or on the first open place.
    private SceneObject? FirstDecoBox()
    {
        if (goBT_DecoBoxs is null)
            return null;
        var records = G_Data.Instance.cDecoInfo;
        SceneObject? firstOpen = null;
        for (var i = 0; i < goBT_DecoBoxs.Children.Count; i++)
        {
            var box = goBT_DecoBoxs.Children[i];
            if (!box.ActiveInHierarchy)
                continue;
            // Place i pairs with record i; a missing record, a null one or a negative nType means
            // empty. With place 0 filled and place 1 empty, place 1 is returned; with all filled,
            // the first active one.
            if (i >= records.Length || records[i] is not { nType: >= 0 })
                return box;
            firstOpen ??= box;
        }

        return firstOpen;
    }
}
