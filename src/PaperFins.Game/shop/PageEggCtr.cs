/*
 * Runs the egg page as three phases that exclude one another in Tick: the timed intro, the flight
 * of a bought egg, and waiting for commands. OnEnable rolls colours and patterns and restarts the
 * intro, so each visit offers a new set. A selection fills the buy window, a purchase pays and
 * books the egg in listEgg at once, and only then does StepFlight play the animation. The arrays
 * run in parallel by shelf place, and nSelEgg links selection, payment and flight. Through
 * bInvenRefresh_Egg the inventory learns that its egg list has changed.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// The shop's egg page: five eggs of five different colours and weighted patterns, rolled on every visit,
/// drop in and bounce; each can be bought once per visit, and a bought egg flies to the inventory button.
/// </summary>
public sealed class PageEggCtr : Behaviour, ITickable
{
    private const int FlightOrder = 20;

    public int nEggMax = 5;
    public Picture?[] ImgEgg = new Picture?[5];
    public Picture?[] ImgPattern = new Picture?[5];
    public SceneObject? goPopup;

    /// <summary>The inventory button the bought egg flies to.</summary>
    public SceneObject? goFlightTarget;

    public PointerArea?[] bxEgg = new PointerArea?[5];
    public int[] nEggColor = new int[5];
    public int[] nPattern = new int[5];
    public Vector3[] vStartPos = new Vector3[5];
    public Vector3[] vEndPos = new Vector3[5];
    public Vector3[] vBoundUpPos = new Vector3[5];
    public Vector3[] vBoundUpPos2 = new Vector3[5];
    public float[] fEndAngle = new float[5];
    public DateTime dtCtrTime;
    /// <summary>
    /// The intro step: 0 waits, 1 drops, 2 to 5 bounce twice, and 6 means finished.
    /// </summary>
    public int nStep;
    public bool bIntro;

    /// <summary>Purchase animation: 0 idle, 1 bought, 2 growing, 3 shrinking.</summary>
    public int nBuyStep;

    /// <summary>
    /// Shelf place of the egg last selected, -1 before the first selection of a visit; the purchase
    /// methods index with it and need it to be set.
    /// </summary>
    public int nSelEgg = -1;
    public ItemFlight tFlight = new();

    private static readonly Vector3[] EndPositions =
    [
        new(-152f, -72f, -1f), new(0f, -45f, -1f), new(152f, -72f, -1f), new(-80f, -173f, -2f), new(80f, -173f, -2f),
    ];

    private static readonly float[] BoundUp = [10f, 14f, 8f, 15f, 11f];

    /// <summary>
    /// Places emptied during this visit; SetColliders and Select_Egg both check it, so a sold place
    /// can be neither pressed nor selected.
    /// </summary>
    private readonly bool[] bSold = new bool[5];

    /// <summary>The overlay the shop shows for a pattern: pattern 0 uses the first overlay, drawn fully transparent.</summary>
    public static string PatternPath(int nPattern) => EggObjCtr.PatternPath(Math.Max(nPattern, 1)) ?? "8_inventory/egg_a_0001";

    protected override void OnCreate()
    {
        fEndAngle = [10f, 0f, -10f, 7f, -7f];
        // The press area sits on the same object as the egg picture; a place without a picture
        // gets null and is skipped later.
        for (var j = 0; j < nEggMax; j++)
            bxEgg[j] = ImgEgg[j]?.Owner.GetComponent<PointerArea>();
    }

    protected override void OnEnable()
    {
        for (var j = 0; j < nEggMax; j++)
        {
            bSold[j] = false;
            // Undoes what an earlier flight left on the egg: hidden, shrunk to a tenth, or still
            // on the popup layer if the page closed midway.
            if (ImgEgg[j] is { } egg)
            {
                egg.Owner.SetActive(true);
                egg.Owner.Transform.LocalScale = Vector3.One;
                egg.Owner.LayerOverride = null;
            }
        }

        MakeColors();
        MakePatterns();
        SetStartPos();
        dtCtrTime = GameClock.Now;
        nStep = 0;
        bIntro = true;
        // No egg takes presses until the intro has ended.
        SetColliders(false);
        goPopup?.SetActive(false);
        nBuyStep = 0;
        nSelEgg = -1;
    }

    protected override void OnDisable()
    {
        // Done before the idle check, so the layer is restored whether or not a flight was
        // running.
        if (nSelEgg >= 0 && ImgEgg[nSelEgg] is { } egg)
            egg.Owner.LayerOverride = null;
        if (nBuyStep == 0)
            return;

        // The egg went into the inventory when the flight began; the inventory only needs to show it.
        G_Signal_Main.Instance.bInvenRefresh_Egg = true;
        nBuyStep = 0;
    }

    public void Tick()
    {
        // While the intro or a flight runs, commands are not read here, so a second purchase
        // cannot change nSelEgg under a flying egg.
        if (bIntro)
        {
            StepIntro();
            return;
        }

        if (nBuyStep != 0)
        {
            StepFlight();
            return;
        }

        HandleCommand();
        // Repeated on each idle tick, which is what makes the shelf pressable again after the
        // window closes, by whatever route.
        if (goPopup is null || !goPopup.ActiveSelf)
            SetColliders(true);
    }

    public void Input_BackKey()
    {
        if (goPopup is not null && goPopup.ActiveSelf)
            goPopup.SetActive(false);
        else
            G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.SHOP_BACK;
    }

    /// <summary>Five different colours out of the eight, without repetition.</summary>
    public void MakeColors()
    {
        var count = (int)G_Defines.MAX_COUNT.EGG_COLOR;
        Span<int> colours = stackalloc int[count];
        for (var i = 0; i < count; i++)
            colours[i] = i;
        for (var j = 0; j < nEggMax; j++)
        {
            // The chosen slot is refilled with the last unused colour and the range shrinks by
            // one, so no colour comes twice. With eight colours and r = 2 first, colour 2 is
            // taken, slot 2 receives 7, and the next draw is among 0, 1, 7, 3, 4, 5 and 6.
            var last = count - 1 - j;
            var r = Chance.Range(0, last + 1);
            nEggColor[j] = colours[r];
            colours[r] = colours[last];
            if (ImgEgg[j] is { } egg)
                egg.Sprite = Resources.Load<Sprite>(EggObjCtr.EggPath(nEggColor[j]));
        }
    }

    /// <summary>A pattern per egg, drawn by the pattern weights; a plain egg's overlay is fully transparent.</summary>
    public void MakePatterns()
    {
        var weights = G_Defines.Instance.nEggPatternRate;
        for (var j = 0; j < nEggMax; j++)
        {
            // The row drawn is the pattern number itself, which later also picks the price.
            nPattern[j] = EggReward.DrawRow(weights, weights.Length);
            if (ImgPattern[j] is { } overlay)
            {
                overlay.Sprite = Resources.Load<Sprite>(PatternPath(nPattern[j]));
                overlay.Tint = Color.White.WithAlpha(nPattern[j] == 0 ? 0f : 1f);
            }
        }
    }

    public void SetStartPos()
    {
        for (var j = 0; j < nEggMax; j++)
        {
            var end = EndPositions[j];
            vEndPos[j] = end;
            // Egg 0 lands at y -72: it starts at -42, falls to -72, rises by its own 10 to -62,
            // falls back, rises by 3 to -69 and settles at -72.
            vStartPos[j] = new Vector3(end.X, end.Y + 30f, 0f);
            vBoundUpPos[j] = new Vector3(end.X, end.Y + BoundUp[j], 0f);
            vBoundUpPos2[j] = new Vector3(end.X, end.Y + 3f, 0f);
            if (ImgEgg[j] is { } egg)
            {
                egg.Owner.Transform.LocalPosition = vStartPos[j];
                egg.Owner.Transform.LocalRotation = 0f;
            }
        }
    }

    public void Select_Egg()
    {
        var j = G_Signal_Main.Instance.nUISub;
        // Ignores a place out of range or already sold, leaving the previous selection and the
        // window as they were.
        if (j < 0 || j >= nEggMax || bSold[j])
            return;
        nSelEgg = j;
        goPopup?.SetActive(true);
        SetColliders(false);
        var pattern = nPattern[j];
        // The price depends on the pattern alone; the colour does not change it.
        var price = G_Defines.Instance.nEggPrice[pattern];
        var popup = goPopup?.GetComponent<EggBuyPopupCtr>();
        popup?.SetItemImg(
            Resources.Load<Sprite>(EggObjCtr.EggPath(nEggColor[j])),
            pattern == 0 ? null : Resources.Load<Sprite>(PatternPath(pattern)));
        popup?.SetPrice(price, BuyPrice.EggGem(price));
    }

    public bool BuyCoin()
    {
        // If coins fall short, nothing is changed and the window stays open. Otherwise the egg is
        // booked before any animation, so leaving the page mid-flight loses nothing. Experience is
        // a third of the price, rounded down: a price of 100 gives 33.
        var data = G_Data.Instance;
        var price = G_Defines.Instance.nEggPrice[nPattern[nSelEgg]];
        if (data.nCoin < price)
            return false;
        data.nCoin -= price;
        data.nExp += price / 3;
        AddEggToInven();
        goPopup?.SetActive(false);
        return true;
    }

    public bool BuyGem()
    {
        var data = G_Data.Instance;
        var price = G_Defines.Instance.nEggPrice[nPattern[nSelEgg]];
        var gems = BuyPrice.EggGem(price);
        // Closes the window before the gem check, so it closes whether or not the purchase
        // succeeds.
        goPopup?.SetActive(false);
        if (data.nGem < gems)
            return false;
        data.nGem -= gems;
        // Experience follows the coin price, not the gems paid, and is an eighth rounded down: a
        // price of 100 gives 12.
        data.nExp += price / 8;
        AddEggToInven();
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.GEM_BUY, false);
        return true;
    }

    /// <summary>One more of the selected egg: counted on its colour-and-pattern entry, or a new entry.</summary>
    public void AddEggToInven()
    {
        var list = G_Data.Instance.listEgg;
        var color = nEggColor[nSelEgg];
        var pattern = nPattern[nSelEgg];
        // Colour and pattern together identify an entry, so the list holds one entry per pair with
        // a count; the inventory removes it when the count reaches zero.
        var entry = list.Find(e => e.nColor == color && e.nPattern == pattern);
        if (entry is not null)
            entry.nCount += 1;
        else
            list.Add(new G_Defines.Egg_Info { nColor = color, nPattern = pattern, nCount = 1 });
    }

    private void HandleCommand()
    {
        var signal = G_Signal_Main.Instance;
        // A buy command counts only with the window open and an egg selected; otherwise it is left
        // in eUI untouched. Accepted commands are cleared before they are acted on, so each runs
        // once.
        var popupOpen = goPopup is not null && goPopup.ActiveSelf;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.EGG_SEL:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                Select_Egg();
                break;
            case G_Signal_Main.SIGNAL_UI.EGG_BUY_COIN when popupOpen && nSelEgg >= 0:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                if (BuyCoin())
                    nBuyStep = 1;
                break;
            case G_Signal_Main.SIGNAL_UI.EGG_BUY_GEM when popupOpen && nSelEgg >= 0:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                if (BuyGem())
                    nBuyStep = 1;
                break;
        }
    }

    private void StepIntro()
    {
        var f = G_Function.Instance;
        // The opening wait of step 0 still runs; only the movement from step 1 on is skipped.
        if (nStep >= 1 && ComfortSettings.Instance.bReducedMotion)
        {
            // Less motion: the eggs stand where they land, without the drop and the bounces.
            for (var j = 0; j < nEggMax; j++)
            {
                if (ImgEgg[j] is { } egg)
                {
                    egg.Owner.Transform.LocalPosition = vEndPos[j];
                    egg.Owner.Transform.LocalRotation = fEndAngle[j];
                }
            }

            nStep = 6;
            bIntro = false;
            SetColliders(true);
            // Discards a command raised during the intro, which would otherwise be carried out on
            // the next tick.
            G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.NONE;
            return;
        }

        switch (nStep)
        {
            case 0:
                if (f.CheckTimeOver(dtCtrTime, 300))
                    NextIntroStep();
                break;
            case 1:
                MoveAll(vStartPos, vEndPos, 200, 1);
                break;
            case 2:
                MoveAll(vEndPos, vBoundUpPos, 300, 2);
                // MoveAll may just have advanced the step and restarted the clock. Reading the
                // angle by that new clock would throw the eggs back to the start of their turn, so
                // the final angle is set directly.
                var done = nStep != 2;
                for (var j = 0; j < nEggMax; j++)
                {
                    if (ImgEgg[j] is { } egg)
                        egg.Owner.Transform.LocalRotation = done ? fEndAngle[j] : f.ScaleObj(dtCtrTime, 0f, fEndAngle[j], 300, 0);
                }

                break;
            case 3:
                MoveAll(vBoundUpPos, vEndPos, 200, 1);
                break;
            case 4:
                MoveAll(vEndPos, vBoundUpPos2, 200, 2);
                break;
            case 5:
                MoveAll(vBoundUpPos2, vEndPos, 200, 1);
                // True only in the tick in which MoveAll saw the last landing.
                if (nStep == 6)
                {
                    bIntro = false;
                    SetColliders(true);
                    G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                }

                break;
        }
    }

    // Every egg moves together; egg 0's arrival ends the step.
    private void MoveAll(Vector3[] from, Vector3[] to, long ms, int option)
    {
        var f = G_Function.Instance;
        for (var j = 0; j < nEggMax; j++)
        {
            if (ImgEgg[j] is { } egg)
                egg.Owner.Transform.LocalPosition = f.MoveObj(dtCtrTime, from[j], to[j], ms, option);
        }

        // Egg 0 can stand for all because they share the start time and duration. Without its
        // picture there is nothing to wait for, and each step ends on its first tick.
        if (ImgEgg[0] is null || ImgEgg[0]!.Owner.Transform.LocalPosition == to[0])
            NextIntroStep();
    }

    private void NextIntroStep()
    {
        // Each step measures its time from here, so the clock must restart with every change of
        // step.
        dtCtrTime = GameClock.Now;
        nStep++;
    }

    private void StepFlight()
    {
        // Without a picture there is nothing to fly; the purchase is already booked, so the
        // animation just ends.
        if (ImgEgg[nSelEgg] is not { } picture)
        {
            nBuyStep = 0;
            return;
        }

        var egg = picture.Owner;
        switch (nBuyStep)
        {
            case 1:
                // The target is worked out relative to the egg's parent, because the flight writes
                // the egg's local position.
                tFlight.Begin(vEndPos[nSelEgg], ItemFlight.Destination(egg.Parent ?? gameObject, goFlightTarget));
                egg.LayerOverride = DrawLayer.Popup;
                picture.Order = FlightOrder;
                // One above the egg, so the pattern stays visible on it in flight.
                if (ImgPattern[nSelEgg] is { } overlay)
                    overlay.Order = FlightOrder + 1;
                nBuyStep = 2;
                break;
            case 2:
                if (tFlight.Grow(egg.Transform))
                    nBuyStep = 3;
                break;
            case 3:
                if (!tFlight.Shrink(egg.Transform))
                    break;
                G_Signal_Main.Instance.bInvenRefresh_Egg = true;
                egg.LayerOverride = null;
                egg.SetActive(false);
                // Marked sold before SetColliders runs, so the other eggs come back but this one
                // does not.
                bSold[nSelEgg] = true;
                nBuyStep = 0;
                SetColliders(true);
                break;
        }
    }

    // Only the eggs still on the shelf take presses.
    private void SetColliders(bool on)
    {
        for (var j = 0; j < nEggMax; j++)
        {
            if (bxEgg[j] is { } area)
                area.Enabled = on && !bSold[j];
        }
    }
}
