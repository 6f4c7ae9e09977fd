using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The new-fish screen: four type tabs over a scrolling row of fish shapes; a tapped shape opens the purchase
/// pop-up, and a purchase makes the new fish with a blank drawing of its shape.
/// </summary>
public sealed class CtrNewFish : Behaviour, ITickable
{
    public SceneObject? goFishBayPopup;
    public CtrSaleFishList? scSaleFishList;

    /// <summary>The tab buttons by type; the shown type's tab is lifted.</summary>
    public Picture?[] ImgTabs = [];
    public Sprite? spTabNormal;
    public Sprite? spTabSelect;

    /// <summary>0 browsing, 1 pop-up open.</summary>
    public int nState;
    public int nSelFish;
    public int nFishType;
    public int[] nFishTypeByPrice_Coin = [];
    public int[] nFishTypeByPrice_Gem = [];

    /// <summary>The "My shape" tab is shown: the blank sheet, sold beside the four types rather than as one.</summary>
    public bool bOwnShape;

    /// <summary>Scene-set: the "My shape" tab's picture.</summary>
    public Picture? ImgOwnTab;

    protected override void OnEnable()
    {
        goFishBayPopup?.SetActive(false);
        nState = 0;
        nSelFish = 0;
        nFishType = 0;
        nFishTypeByPrice_Coin = FishShapeTables.CoinPrices(0);
        nFishTypeByPrice_Gem = FishShapeTables.GemPrices(0);
        bOwnShape = false;
        G_Signal_Sketch.Instance.tCommand.bFishOwnShape = false;
        EnableUI();
        scSaleFishList?.SetFishType(0, true);
        ShowTabs();
    }

    public void Tick()
    {
        Process_FishTypeBT();
        var command = G_Signal_Sketch.Instance.tCommand;
        if (nState == 0)
        {
            if (command.nFishSelect == -1)
                return;
            DisableUI();
            nSelFish = command.nFishSelect;
            command.nFishSelect = -1;
            goFishBayPopup?.SetActive(true);
            if (bOwnShape)
                goFishBayPopup?.GetComponent<CtrBuyFishPopup>()?.SetOwnShape();
            else
                goFishBayPopup?.GetComponent<CtrBuyFishPopup>()?.SetFishType(nFishType, nSelFish);
            nState = 1;
            return;
        }

        BuyFish_Coin();
        BuyFish_Gem();
        if (goFishBayPopup is { ActiveSelf: true })
            return;
        EnableUI();
        nState = 0;
    }

    private void Process_FishTypeBT()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.bFishOwnShape)
        {
            command.bFishOwnShape = false;
            if (!bOwnShape)
            {
                bOwnShape = true;
                scSaleFishList?.SetOwnShape();
                ShowTabs();
            }
        }

        if (command.nFishType == -1)
            return;
        var type = command.nFishType;
        command.nFishType = -1;
        if (type == nFishType && !bOwnShape)
            return;
        bOwnShape = false;
        nFishType = type;
        scSaleFishList?.SetFishType(type, false);
        if (type is >= 0 and <= 3)
        {
            nFishTypeByPrice_Coin = FishShapeTables.CoinPrices(type);
            nFishTypeByPrice_Gem = FishShapeTables.GemPrices(type);
        }

        ShowTabs();
    }

    private void ShowTabs()
    {
        for (var i = 0; i < ImgTabs.Length; i++)
        {
            if (ImgTabs[i] is { } tab)
                tab.Sprite = i == nFishType && !bOwnShape ? spTabSelect : spTabNormal;
        }

        if (ImgOwnTab is not null)
            ImgOwnTab.Sprite = bOwnShape ? spTabSelect : spTabNormal;
    }

    private void BuyFish_Coin()
    {
        var signal = G_Signal_Sketch.Instance;
        if (!signal.tCommand.bFishBuy_Coin)
            return;
        signal.tCommand.bFishBuy_Coin = false;
        goFishBayPopup?.SetActive(false);
        if (!CanBuy())
            return;
        var data = G_Data.Instance;
        var price = bOwnShape ? OwnShapeCoinPrice : nFishTypeByPrice_Coin[nSelFish];
        if (data.nCoin < price)
        {
            data.goCoinUpAd?.SetActive(true);
            return;
        }

        data.nCoin -= price;
        data.nExp += price / 8;
        Bought(signal);
    }

    private void BuyFish_Gem()
    {
        var signal = G_Signal_Sketch.Instance;
        if (!signal.tCommand.bFishBuy_Gem)
            return;
        signal.tCommand.bFishBuy_Gem = false;
        goFishBayPopup?.SetActive(false);
        if (!CanBuy())
            return;
        var data = G_Data.Instance;
        var price = bOwnShape ? OwnShapeGemPrice : nFishTypeByPrice_Gem[nSelFish];
        if (data.nGem < price)
            return;
        data.nGem -= price;
        data.nExp += (bOwnShape ? OwnShapeCoinPrice : nFishTypeByPrice_Coin[nSelFish]) / 8;
        Bought(signal);
    }

    /// <summary>Only an open shape of the shown type is sold, and the blank sheet from its level; the pop-up hides the buttons of the others.</summary>
    private bool CanBuy() => bOwnShape
        ? OwnShapeOpen
        : nFishType is >= 0 and <= 3 && nSelFish >= 0 && nSelFish < nFishTypeByPrice_Coin.Length && FishShapeTables.IsOpen(nFishType, nSelFish);

    /// <summary>The blank sheet costs what the medium shape an own shape of middle size takes costs.</summary>
    public static int OwnShapeCoinPrice => FishShapeTables.CoinPrices(1)[OwnShape.PricedLikeMedium];

    public static int OwnShapeGemPrice => FishShapeTables.GemPrices(1)[OwnShape.PricedLikeMedium];

    /// <summary>From its level, and at once in a creative bowl, which has no levels and opens every shape.</summary>
    public static bool OwnShapeOpen => BowlMode.Creative || G_Data.Instance.nLevel >= OwnShape.OpensAtLevel;

    private void Bought(G_Signal_Sketch signal)
    {
        if (bOwnShape)
            AddOwnShape();
        else
            AddFishList(nFishType, nSelFish);
        signal.eInput = G_Signal_Sketch.SIGNAL_UI.FISH_BUY_OK;
    }

    /// <summary>
    /// Makes a fish of the player's own shape on the sheet, in its shape state: an empty outline and no picture
    /// yet. It is recorded as a medium fish until "Done" gives it a body; the making is counted then, by the
    /// body's size class.
    /// </summary>
    public static void AddOwnShape()
    {
        var data = G_Data.Instance;
        var serial = NextSerial(data);
        var fish = new G_Defines.Fish_Info { nType = 1, nIndex = OwnShape.ShapeIndex(1), nMakeIdx = serial };
        // Named at once like a bought shape's fish: its sheet, its window and its card all show this name.
        FishTags.Of(fish).strName = FishNames.NextFor(data.listFish);
        data.listFish.Add(fish);
        data.dictFishOutline[serial] = OwnShape.EmptyOutline();
        data.listFishSate.Add(new G_Defines.Fish_State_Info
        {
            nMakeIdx = serial,
            eState = G_Defines.FISH_STATE.BARTH,
            nHungry = 30,
            nCoinRemainTime = 20000,
        });
    }

    /// <summary>Makes the new fish's record with a blank drawing of its shape, and its state record.</summary>
    public static void AddFishList(int _nType, int nIdx)
    {
        var data = G_Data.Instance;
        var serial = NextSerial(data);
        var fish = new G_Defines.Fish_Info
        {
            nType = _nType,
            nIndex = nIdx,
            nMakeIdx = serial,
            txbyte = BlankDrawing(_nType, nIdx),
        };
        FishTags.Of(fish).strName = FishNames.NextFor(data.listFish);
        data.listFish.Add(fish);
        data.listFishSate.Add(new G_Defines.Fish_State_Info
        {
            nMakeIdx = serial,
            eState = G_Defines.FISH_STATE.BARTH,
            nHungry = 30,
            nCoinRemainTime = 20000,
        });

        CountMaking(_nType);
    }

    /// <summary>Counts a fish made of that type for the quests.</summary>
    public static void CountMaking(int _nType)
    {
        var quest = G_Quest.Instance;
        switch (_nType)
        {
            case 0:
                quest.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.FISH_MAKE_SMALL, 1);
                quest.AddValue(G_Quest.QUEST_ACHIVE_LIST.FISH_MAKE_SMALL, 1);
                break;
            case 1:
                quest.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.FISH_MAKE_MEDIUM, 1);
                quest.AddValue(G_Quest.QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM, 1);
                break;
            case 2:
                quest.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.FISH_MAKE_LARGE, 1);
                quest.AddValue(G_Quest.QUEST_ACHIVE_LIST.FISH_MAKE_LARGE, 1);
                break;
            case 3:
                quest.AddValue(G_Quest.QUEST_ACHIVE_LIST.FISH_MAKE_SPECIAL, 1);
                break;
        }
    }

    /// <summary>
    /// The counter's serial, moved above every fish still in the list: a serial names the fish's file, so a
    /// new fish must never take one that another fish's file already has.
    /// </summary>
    internal static int NextSerial(G_Data data)
    {
        var serial = data.nMakeIdx;
        foreach (var f in data.listFish)
            serial = Math.Max(serial, f.nMakeIdx + 1);
        data.nMakeIdx = serial + 1;
        return serial;
    }

    /// <summary>White inside the shape, the line art on top, clear white outside; no picture for a shape without art.</summary>
    private static byte[]? BlankDrawing(int nType, int nIndex)
    {
        if (!FishShapeArt.TryLoad(nType, nIndex, out var reference, out var line))
            return null;
        var blank = new Texture(PaperPixels.Width, PaperPixels.Height, "new fish");
        // Clear pixels are white, not black: a scaled drawing blends its edge with them.
        PaperPixels.Of(blank).Fill(PaperPixels.ClearWhite);
        FishComposer.Compose(blank, reference, line, blank);
        return PngCodec.Encode(blank, FishComposer.PngLevel);
    }

    /// <summary>Closes the pop-up when it is shown, else asks to close the screen.</summary>
    public void Input_BackKey()
    {
        if (goFishBayPopup is { ActiveSelf: true })
            goFishBayPopup.SetActive(false);
        else
            G_Signal_Sketch.Instance.tCommand.bBtBack = true;
    }

    public void EnableUI() => SetUI(true);

    public void DisableUI() => SetUI(false);

    private void SetUI(bool on)
    {
        foreach (var child in gameObject.Children)
        {
            if (child != goFishBayPopup)
                child.PointerEnabled = on;
        }

        if (scSaleFishList?.gameObject.GetComponent<ScrollView>() is { } view)
            view.Enabled = on;
    }
}
