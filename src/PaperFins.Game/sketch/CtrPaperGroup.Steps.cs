/*
 * Carries a bought sheet or new fish from its purchase to its place in the page's order. The
 * list's tick calls one routine by eState: ProcessNewPaper or Process_NewFish while their window
 * is open, then ProcessSort. Both purchase routines use nSubStep 0 to wait for the purchase and 1
 * to wait for the tapped slot's intro, then set nSortType and call BeginSort. In the sort,
 * nSubStep means something else: 1 is the pause, 2 a hop, 3 the end. Slot numbers here are places
 * on the shown page, not sheet numbers.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The paper list's timed steps: buying a sheet, receiving a new fish, and the hop to the sheet's place.</summary>
public sealed partial class CtrPaperGroup
{
    private const int SORT_WAIT_MS = 500;
    private const int HOP_MS = 300;
    private const float HOP_HEIGHT = 30f;

    private void ProcessNewPaper()
    {
        if (nSubStep == 1)
        {
            if (Selected?.GetIntroState() == true)
                return;
            nSortType = 0;
            nSubStep = 0;
            BeginSort();
            return;
        }

        var bought = BuyPaper_Coin() || BuyPaper_Gem();
        if (bought)
        {
            nSubStep = 1;
            // The tapped slot shows the bought sheet at once, even if locked sheets lie to its
            // left; the sort then moves it past them.
            Selected?.SetState(G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY, true, 0);
        }
        else if (goNewPaper is not { ActiveSelf: true })
        {
            // Reached when the window is closed, and also in the same tick as a purchase that
            // failed for lack of money, since the buy methods hide the window first.
            EnableSlots(true);
            eState = STATE.Normal;
        }
    }

    private bool BuyPaper_Coin()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (!command.bPaperBuy_Coin)
            return false;
        // Cleared before the price check, so one press makes one attempt whatever its outcome.
        command.bPaperBuy_Coin = false;
        var data = G_Data.Instance;
        var price = PaperPrice_Coin;
        goNewPaper?.SetActive(false);
        if (data.nCoin < price)
        {
            data.goCoinUpAd?.SetActive(true);
            return false;
        }

        data.nCoin -= price;
        return AddPaper();
    }

    private bool BuyPaper_Gem()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (!command.bPaperBuy_Gem)
            return false;
        command.bPaperBuy_Gem = false;
        var data = G_Data.Instance;
        var price = PaperPrice_Gem;
        goNewPaper?.SetActive(false);
        if (data.nGem < price)
            return false;
        data.nGem -= price;
        return AddPaper();
    }

    /// <summary>The next sheet becomes the player's; experience follows the coin price whatever was paid.</summary>
    private static bool AddPaper()
    {
        var data = G_Data.Instance;
        // Must come before the count rises, because the price is looked up by PaperCount. The
        // division drops the remainder: a price of 100 gives 12.
        data.nExp += PaperPrice_Coin / 8;
        // Counts from PaperCount, not the stored number: with 3 stored and 5 drawings, the result
        // is 6.
        data.nPaperOnCount = PaperCount + 1;
        return true;
    }

    private void Process_NewFish()
    {
        var data = G_Data.Instance;
        if (nSubStep == 1)
        {
            if (Selected?.GetIntroState() == true)
                return;
            nSubStep = 0;
            nSortType = 1;
            BeginSort();
            return;
        }

        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.bFishBuyOk)
        {
            command.bFishBuyOk = false;
            goNewFish?.SetActive(false);
            data.bNewFish = true;
            nSubStep = 1;
            // The purchase appended the new fish, so its drawing is the last in the list.
            Selected?.SetState(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, true, data.listFish.Count - 1);
            bOpenNewShape = data.listFish.Count > 0 && OwnShape.InShapeState(data.listFish[^1]);
            if (!data.bGuidSuccess[(int)G_Defines.GUID_MODE.FISH_EDIT])
                data.eGuidMode = G_Defines.GUID_MODE.FISH_EDIT;
        }
        else if (goNewFish is not { ActiveSelf: true })
        {
            EnableSlots(true);
            eState = STATE.Normal;
        }
    }

    private CtrSelectPaper? Selected => nSelPaper < ctrPaper.Length ? ctrPaper[nSelPaper] : null;

    /// <summary>
    /// Needs nSortType set first, since MustPass reads it. With nothing to pass it goes straight to
    /// step 3, and the next tick ends the sort.
    /// </summary>
    private void BeginSort()
    {
        nSort_CheckIdx = nSelPaper;
        dtCtrTime = GameClock.Now;
        eState = STATE.SortPaper;
        nSubStep = MustPass(nSort_CheckIdx - 1) ? 1 : 3;
    }

    /// <summary>Whether the moving sheet must pass the slot: a new sheet passes locked ones, a new fish every undrawn one.</summary>
    private bool MustPass(int slot)
    {
        // Slot 0 has no left neighbour, so the hops stay on the shown page.
        if (slot < 0 || slot >= ctrPaper.Length || ctrPaper[slot] is not { } neighbour)
            return false;
        // With drawings in slots 0 and 1, a new fish in slot 4 passes 3 and 2 and stops in slot 2.
        return nSortType == 0
            ? neighbour.GetState() == G_Signal_Sketch.SELECT_PAPER_STATE.LOCK
            : neighbour.GetState() != G_Signal_Sketch.SELECT_PAPER_STATE.FISH;
    }

    /// <summary>One step of the slide; true once the sheet has reached its place.</summary>
    private bool ProcessSort()
    {
        var f = G_Function.Instance;
        switch (nSubStep)
        {
            case 1:
                // a short look at the new sheet before it starts to hop
                if (!f.CheckTimeOver(dtCtrTime, SORT_WAIT_MS))
                    return false;
                StartHop();
                return false;
            case 2:
                var v = f.ScaleObj(dtCtrTime, -HOP_HEIGHT, HOP_HEIGHT, HOP_MS, 0);
                // Turns the run from -30 to 30 into an arc: v = -30 gives 0, v = 0 gives 30, v =
                // 30 gives 0 again.
                var h = HOP_HEIGHT - Math.Abs(v);
                var moving = goPaper[nSort_CheckIdx];
                var neighbour = goPaper[nSort_CheckIdx - 1];
                if (moving is not null)
                    moving.Transform.LocalPosition = f.MoveObj(dtCtrTime, vSortTarget, vSortMove, HOP_MS, 0) + new Vector3(0f, h, 0f);
                if (neighbour is not null)
                    neighbour.Transform.LocalPosition = f.MoveObj(dtCtrTime, vSortMove, vSortTarget, HOP_MS, 0) - new Vector3(0f, h, 0f);
                // The height is 0 at the start of a hop too, so the elapsed time is checked as
                // well.
                if (h != 0f || !f.CheckTimeOver(dtCtrTime, HOP_MS))
                    return false;
                SwapWithLeft();
                nSort_CheckIdx--;
                // Further hops follow without the opening pause.
                if (MustPass(nSort_CheckIdx - 1))
                    StartHop();
                else
                    nSubStep = 3;
                return false;
            default:
                return true;
        }
    }

    private void StartHop()
    {
        // vSortTarget is the slot the moving sheet leaves and vSortMove the one to its left; the
        // neighbour travels the opposite way between them.
        vSortTarget = vPageStdPos[nSort_CheckIdx];
        vSortMove = vPageStdPos[nSort_CheckIdx - 1];
        dtCtrTime = GameClock.Now;
        nSubStep = 2;
    }

    /// <summary>The pictures change places, the sheets go back to their own spots: the new one ends a slot further left.</summary>
    private void SwapWithLeft()
    {
        var moving = ctrPaper[nSort_CheckIdx]!;
        var neighbour = ctrPaper[nSort_CheckIdx - 1]!;
        // Read before the neighbour takes over the moving sheet's state, which would overwrite it.
        var passed = neighbour.GetState();
        var index = nSortType == 1 ? G_Data.Instance.listFish.Count - 1 : 0;
        neighbour.SetState(moving.GetState(), false, index);
        // Index 0 will do, because MustPass lets no drawn sheet be passed.
        moving.SetState(passed, false, 0);
        goPaper[nSort_CheckIdx]!.Transform.LocalPosition = vPageStdPos[nSort_CheckIdx];
        goPaper[nSort_CheckIdx - 1]!.Transform.LocalPosition = vPageStdPos[nSort_CheckIdx - 1];
    }
}
