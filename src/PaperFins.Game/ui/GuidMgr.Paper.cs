using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The two tutorials in the drawing studio: buying the first paper and choosing a fish shape for it, and
/// opening a fish's drawing again to edit it.
/// </summary>
public sealed partial class GuidMgr
{
    private const int TabFirstMs = 500;
    private const int TabMs = 1000;

    /// <summary>True while the list's back button is held hidden after the paper tutorial.</summary>
    public bool bHoldBack;

    /// <summary>Where the hand rests last, over the drawing's spot on the new-fish screen.</summary>
    public static readonly System.Numerics.Vector3 FishSpot = new(-260f, 10f, 0f);

    private void StepPaperAndFish(G_Data data)
    {
        var f = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                MarkDone(data, G_Defines.GUID_MODE.MAKE_PAPER_N_FISH);
                if (data.nPaperOnCount != 0)
                {
                    // Nothing to teach; the ten-second rule ends it quietly.
                    goBT_Back?.SetActive(true);
                    return;
                }

                ShowHand(true);
                ShowBlind(BlindAlpha);
                SetCopyBT(goBT_RootSketch);
                PointAt(goBT_RootSketch);
                nStep = 1;
                break;
            case 1:
            case 3:
                if (TakeStepUp(data))
                {
                    nStep++;
                }

                break;
            case 2:
                if (!Ready(goBT_SketchPaper01))
                    return;
                SetCopyBT(goBT_SketchPaper01);
                PointAt(goBT_SketchPaper01);
                nStep = 3;
                break;
            case 4:
                if (!Ready(goBT_NewPaperBuyCoin))
                    return;
                SetCopyPopup(goPopupNewPaper);
                SetCopyBT(goBT_NewPaperBuyCoin);
                PointAt(goBT_NewPaperBuyCoin);
                nStep = 5;
                break;
            case 5:
                if (!TakeStepUp(data))
                    return;
                DropCopy(ref goCopyPopup);
                ShowHand(false);
                nStep = 6;
                break;
            case 6:
                // The sheet just bought shows on the copy as the real one turns empty, and takes presses once shown.
                SetCopyBT(goBT_SketchPaper01);
                CopiedSheet()?.SetState(G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY, true, -1);
                SetCopyTouch(false);
                nStep = 7;
                break;
            case 7:
                if (CopiedSheet() is { } sheet && sheet.GetIntroState())
                    return;
                ShowHand(true);
                PointAt(goBT_SketchPaper01);
                SetCopyTouch(true);
                nStep = 8;
                break;
            case 8:
                if (!TakeStepUp(data))
                    return;
                goBT_Back?.SetActive(false);
                ShowHand(false);
                SetBlindAlpha(0f);
                dtCtrTime = GameClock.Now;
                nStep = 9;
                break;
            case >= 9 when TourLeft():
                // The player left the new-fish screen (its close button, the back key): the tour has nothing
                // left to point at, so it ends and the list's back button is there again.
                EndGuid();
                break;
            case 9:
                if (!f.CheckTimeOver(dtCtrTime, TabFirstMs))
                    return;
                ShowHand(true);
                PointAtTab(0);
                nStep = 10;
                break;
            case >= 10 and <= 13:
                if (!f.CheckTimeOver(dtCtrTime, TabMs))
                    return;
                PointAtTab((nStep - 9) % 4);
                nStep++;
                break;
            case 14:
                if (!f.CheckTimeOver(dtCtrTime, TabMs))
                    return;
                SetHandPos(FishSpot);
                dtCtrTime = GameClock.Now;
                goBlind?.SetActive(false);
                nStep = 15;
                break;
            case 15:
                if (!f.CheckTimeOver(dtCtrTime, TabMs))
                    return;
                EndGuid();
                goBT_Back?.SetActive(false);
                bHoldBack = true;
                break;
        }
    }

    // The tour starts once the screen has had its first half second to come up.
    private bool TourLeft() => (nStep > 9 || G_Function.Instance.CheckTimeOver(dtCtrTime, TabFirstMs)) && !NewFishShown;

    private bool NewFishShown => goBT_FishList_Small?.Parent is { ActiveInHierarchy: true };

    // The list's back button waits while the player chooses a first shape, and comes back if they leave the
    // new-fish screen without one, so the studio can always be left.
    private void ReleaseBack()
    {
        if (!bHoldBack || NewFishShown)
            return;
        bHoldBack = false;
        goBT_Back?.SetActive(true);
    }

    // The new-fish screen shows the kind of fish the hand points at.
    private void PointAtTab(int nFishType)
    {
        SceneObject?[] tabs = [goBT_FishList_Small, goBT_FishList_Medium, goBT_FishList_Large, goBT_FishList_Special];
        PointAt(tabs[nFishType]);
        G_Signal_Sketch.Instance.tCommand.nFishType = nFishType;
        dtCtrTime = GameClock.Now;
    }

    /// <summary>True once the real button is on screen and takes presses, so its copy does what it would.</summary>
    private static bool Ready(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true })
            return false;
        for (var o = target; o is not null; o = o.Parent)
        {
            if (!o.PointerEnabled)
                return false;
        }

        return true;
    }

    private CtrSelectPaper? CopiedSheet() => goCopyBT is { IsDestroyed: false } copy ? copy.GetComponent<CtrSelectPaper>() : null;

    private void SetCopyTouch(bool on)
    {
        if (goCopyBT is { IsDestroyed: false } copy)
            copy.PointerEnabled = on;
    }

    private void StepFishEdit(G_Data data)
    {
        switch (nStep)
        {
            case 0:
                MarkDone(data, G_Defines.GUID_MODE.FISH_EDIT);
                if (data.nPaperOnCount != 1 && data.listFish.Count != 1)
                {
                    goBT_Back?.SetActive(true);
                    return;
                }

                // The sheet of the new fish first settles on the list.
                if (!Ready(goBT_SketchPaper01))
                    return;
                goBT_Back?.SetActive(false);
                ShowHand(true);
                ShowBlind(BlindAlpha);
                SetCopyBT(goBT_SketchPaper01);
                var fish = goBT_SketchPaper01?.GetComponent<CtrSelectPaper>()?.nListByIdx ?? 0;
                CopiedSheet()?.SetState(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, true, fish);
                SetCopyTouch(true);
                PointAt(goBT_SketchPaper01);
                nStep = 1;
                break;
            case 1:
                if (TakeStepUp(data))
                {
                    nStep = 2;
                }

                break;
            case 2:
                if (!Ready(goBT_FishEdit))
                    return;
                SetCopyBT(goBT_FishEdit);
                PointAt(goBT_FishEdit);
                nStep = 3;
                break;
            case 3:
                if (!TakeStepUp(data))
                    return;
                goBT_Back?.SetActive(true);
                EndGuid();
                break;
        }
    }
}
