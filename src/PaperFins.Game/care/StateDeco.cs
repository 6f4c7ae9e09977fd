/*
 * Runs the decorating of the bowl, from picking an item to placing, upgrading or removing it.
 * Requests arrive as values in G_Signal_Main, which Tick's helpers read and then reset so that one
 * tap acts once. While nStep is 0, Tick picks, drags and edits; a drop on a place starts a preview
 * and sets nStep to 1, and from then on Confirming alone runs until Yes or No arrives. The records
 * in G_Data's cDecoInfo hold what is really placed: a preview changes just the picture, so
 * dropping it means redrawing from the record. Init draws those records, while OnEnable and
 * OnDisable reset the mode's own state.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// Decoration mode: drag a decoration from the list onto one of the open places, confirm or cancel the
/// preview, and tap a placed decoration to upgrade it (coins or gems) or remove it. The decorations stand in
/// the bowl in every mode.
/// </summary>
public sealed class StateDeco : Behaviour, ITickable
{
    private const float DragScale = 0.4f;
    /// <summary>
    /// Height shared by the place boxes, whatever the height of the decorations they belong to.
    /// </summary>
    private const float BoxY = 30f;

    public ViewPosMgr? tViewPosMgr;
    public SceneObject? goGroupDeco_UI;

    /// <summary>The eight decoration pictures in the bowl, by place.</summary>
    public SceneObject?[] goDecos = new SceneObject?[(int)G_Defines.MAX_COUNT.DECO_POS_COUNT];

    public SceneObject? goPopup_DecoInfo;
    public Picture? ImgInfoItem;
    public TextLabel? txInfo;
    public SceneObject? goPopup_DecoUpgrade;
    public Picture? ImgSelItem;

    /// <summary>Menu bar B: over its panel the dragged decoration rides on the bar's top edge instead of under the pointer.</summary>
    public SceneObject? goMenuBar_B;

    /// <summary>The preview's Yes and No buttons, put on the place awaiting confirmation.</summary>
    public SceneObject? goBT_Yes;
    public SceneObject? goBT_No;

    public Vector3[] vDecoPos = new Vector3[(int)G_Defines.MAX_COUNT.DECO_POS_COUNT];
    /// <summary>
    /// Shares its index with goDecos, vDecoPos and the records in cDecoInfo, so one place number
    /// addresses all four.
    /// </summary>
    public DecoPosBoxCtr?[] goBox = new DecoPosBoxCtr?[(int)G_Defines.MAX_COUNT.DECO_POS_COUNT];
    /// <summary>
    /// Must keep its value through the preview, because the record is written from it on Yes; Pick
    /// does not run during that step.
    /// </summary>
    public int nSelItem = -1;
    /// <summary>
    /// Distance from x = 0, to either side, beyond which a held drag scrolls the bowl.
    /// </summary>
    public float fScreenMoveLine = 320f;
    /// <summary>
    /// Place showing an unconfirmed preview, or -1 for none; OnDisable relies on it to undo a
    /// preview left open.
    /// </summary>
    public int nSetInPos_Index = -1;
    /// <summary>
    /// Place last tapped for editing. It outlives the edit buttons, since the buy signals come
    /// after those are hidden and still need to know the place.
    /// </summary>
    public int nEditIndx = -1;
    public int nBeforePosCount = -1;

    /// <summary>0 choosing, 1 awaiting confirmation.</summary>
    public int nStep;

    /// <summary>Puts every recorded decoration into the bowl.</summary>
    public void Init()
    {
        var records = G_Data.Instance.cDecoInfo;
        for (var i = 0; i < goDecos.Length; i++)
        {
            var di = i < records.Length ? records[i] : null;
            if (di is { nType: >= 0 })
                SetDecoImg(i, di.nType, di.nLevel);
            else
                goDecos[i]?.SetActive(false);
        }
    }

    /// <summary>The place's picture shows the item's look for a level, at the picture's own size.</summary>
    public void SetDecoImg(int nPosIdx, int nType, int nLevel)
    {
        // The unsigned cast turns -1 into a huge number, so one comparison rejects both negative
        // and too large places.
        if ((uint)nPosIdx >= (uint)goDecos.Length || goDecos[nPosIdx] is not { } deco)
            return;
        deco.SetActive(true);
        var picture = deco.GetComponent<Picture>();
        if (picture is null)
            return;
        picture.Sprite = Resources.Load<Sprite>(DecoLooks.Path(nType, nLevel));
        picture.SetNativeSize();
    }

    protected override void OnEnable()
    {
        goPopup_DecoInfo?.SetActive(false);
        goPopup_DecoUpgrade?.SetActive(false);
        ImgSelItem?.Owner.SetActive(false);
        for (var i = 0; i < vDecoPos.Length; i++)
        {
            var p = goDecos[i]?.Transform.LocalPosition ?? Vector3.Zero;
            // Takes x and z from the decoration and replaces its height: one at (120, -200, 5)
            // gets its box at (120, 30, 5). A missing decoration counts as standing at the origin.
            vDecoPos[i] = new Vector3(p.X, BoxY, p.Z);
            goBox[i]?.Transform.LocalPosition = vDecoPos[i];
        }

        goGroupDeco_UI?.SetActive(true);
        // Forgetting the last count makes ApplyOpenCount set the boxes again even if the number of
        // open places has not changed.
        nBeforePosCount = -1;
        ApplyOpenCount();
        nSetInPos_Index = -1;
        nEditIndx = -1;
        nStep = 0;
    }

    protected override void OnDisable()
    {
        goGroupDeco_UI?.SetActive(false);
        ImgSelItem?.Owner.SetActive(false);
        // Leaving before Yes or No counts as a cancel: the record was not touched yet, so the
        // place returns to what it held.
        if (nSetInPos_Index != -1)
            RestoreDeco(nSetInPos_Index);
        nSetInPos_Index = -1;
        nStep = 0;
    }

    public void Tick()
    {
        ApplyOpenCount();
        if (nStep == 1)
        {
            Confirming();
            return;
        }

        // A click made while the info popup is open stays in the signal and is picked up once the
        // popup closes.
        if (goPopup_DecoInfo is null || !goPopup_DecoInfo.ActiveSelf)
            Pick();
        Drag();
        Edit();
    }

    /// <summary>
    /// Called on each tick so that a newly opened place shows up without re-entering the mode, but
    /// it touches the boxes only when the count changes. A count of 3 shows boxes 0, 1 and 2.
    /// </summary>
    private void ApplyOpenCount()
    {
        var count = G_Data.Instance.nDecoPosOpenCount;
        if (count == nBeforePosCount)
            return;
        nBeforePosCount = count;
        for (var i = 0; i < goBox.Length; i++)
            goBox[i]?.gameObject.SetActive(i < count);
    }

    private void Pick()
    {
        var signal = G_Signal_Main.Instance;
        var item = signal.nClickMenuB_Item;
        if (item == -1)
            return;
        // Cleared before the range check, so an out-of-range item is dropped instead of being read
        // again on the next tick.
        signal.nClickMenuB_Item = -1;
        if (item is < 0 or >= (int)G_Defines.MAX_COUNT.DECO_ITEM)
            return;
        // Drag stops early while this picture is hidden, so a locked item can be stored in
        // nSelItem without becoming placeable.
        ImgSelItem?.Owner.SetActive(false);
        nSelItem = item;
        var open = G_Data.Instance.tLockInfo.bDeco;
        // An item beyond the end of the unlock list counts as locked and gets the info popup with
        // a black silhouette.
        if (item < open.Length && open[item])
        {
            if (ImgSelItem is null)
                return;
            ImgSelItem.Sprite = Resources.Load<Sprite>(DecoLooks.Path(item, 0));
            ImgSelItem.SetNativeSize();
            ImgSelItem.Owner.SetActive(true);
            ImgSelItem.Transform.LocalScale = new Vector3(DragScale, DragScale, 1f);
            // Set after the scale, because AbovePanel works out the picture's height from it.
            ImgSelItem.Transform.LocalPosition = AbovePanel(G_Function.Instance.GetMousePos());
            return;
        }

        goPopup_DecoInfo?.SetActive(true);
        if (ImgInfoItem is not null)
        {
            ImgInfoItem.Sprite = Resources.Load<Sprite>(DecoLooks.Path(item, 0));
            ImgInfoItem.SetNativeSize();
            ImgInfoItem.Tint = Color.Black;
        }

        if (txInfo is not null)
        {
            var texts = G_Text.Instance.txDeco_Explan[(int)G_Data.Instance.eLanguage].strText;
            txInfo.Text = item < texts.Length ? texts[item] : "";
        }
    }

    private void Drag()
    {
        if (ImgSelItem is null || !ImgSelItem.Owner.ActiveSelf)
            return;
        var pointer = G_Function.Instance.GetMousePos();
        ImgSelItem.Transform.LocalPosition = AbovePanel(pointer);
        if (Input.PointerHeld)
        {
            if (pointer.X < -fScreenMoveLine)
                tViewPosMgr?.MoveLeft();
            else if (pointer.X > fScreenMoveLine)
                tViewPosMgr?.MoveRight();
        }

        var data = G_Data.Instance;
        // State 3 is a release. Without a place under it, the state is reset below and the picture
        // goes on following the pointer, ready for another try.
        if (data.nMosueState != 3)
            return;
        var signal = G_Signal_Main.Instance;
        if (signal.nDecoLastSelect != -1)
        {
            SetInDeco(nSelItem, signal.nDecoLastSelect);
            goGroupDeco_UI?.SetActive(false);
            ImgSelItem.Owner.SetActive(false);
            nStep = 1;
            signal.nDecoLastSelect = -1;
        }

        data.nMosueState = 0;
    }

    // A decoration picked from the list would lie on the list itself, looking like its own item: while the pointer
    // is over the bar, the picture stands on the bar's top edge, straight above the pointer.
    private Vector3 AbovePanel(Vector3 pointer)
    {
        if (goMenuBar_B is not { ActiveInHierarchy: true } bar || bar.GetComponent<PointerArea>() is not { } panel || ImgSelItem is null)
            return pointer;
        if (!panel.Contains(new Vector2(pointer.X, pointer.Y)))
            return pointer;
        var (size, offset) = panel.Rectangle;
        var top = bar.Transform.Position.Y + (offset.Y + size.Y * 0.5f) * MathF.Abs(bar.Transform.LossyScale.Y);
        var half = ImgSelItem.DrawSize.Y * 0.5f * MathF.Abs(ImgSelItem.Transform.LossyScale.Y);
        // Keeps the picture's lower edge on the bar. With the bar at y = -300, 200 high, no offset
        // and scale 1, top is -200; a picture 250 high at scale 0.4 has half = 50, so a pointer at
        // -280 puts its centre at -150.
        return pointer with { Y = MathF.Max(pointer.Y, top + half) };
    }

    /// <summary>The preview of an item on a place, with Yes and No above it.</summary>
    public void SetInDeco(int nType, int nPosIdx)
    {
        if ((uint)nPosIdx >= (uint)goDecos.Length || goDecos[nPosIdx] is not { } deco)
            return;
        // Shows the level 0 look, the level a confirmed item starts with, and leaves the record
        // alone.
        SetDecoImg(nPosIdx, nType, 0);
        PutButton(goBT_Yes, deco, 70f);
        PutButton(goBT_No, deco, -70f);
        nSetInPos_Index = nPosIdx;
    }

    private static void PutButton(SceneObject? button, SceneObject deco, float x)
    {
        if (button is null)
            return;
        // Parented first, so that the position below is measured from the decoration.
        button.SetParent(deco);
        button.Transform.LocalPosition = new Vector3(x, 210f, 0f);
        button.SetActive(true);
    }

    private void Confirming()
    {
        var signal = G_Signal_Main.Instance;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.DECO_SET_IN:
                if (nSetInPos_Index != -1)
                {
                    // Overwrites whatever the place held, so a decoration at level 2 is replaced
                    // by the new item at level 0.
                    var di = G_Data.Instance.cDecoInfo[nSetInPos_Index];
                    di.nType = nSelItem;
                    di.nLevel = 0;
                }

                HideButtons();
                nSetInPos_Index = -1;
                break;
            case G_Signal_Main.SIGNAL_UI.DECO_CANCEL:
                if (nSetInPos_Index != -1)
                    RestoreDeco(nSetInPos_Index);
                nSetInPos_Index = -1;
                break;
            default:
                // Any other signal is left unread and the preview goes on waiting.
                return;
        }

        goGroupDeco_UI?.SetActive(true);
        nStep = 0;
        signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
    }

    private void RestoreDeco(int nPosIdx)
    {
        HideButtons();
        var di = G_Data.Instance.cDecoInfo[nPosIdx];
        if (di.nType == -1)
            goDecos[nPosIdx]?.SetActive(false);
        else
            SetDecoImg(nPosIdx, di.nType, di.nLevel);
    }

    private void HideButtons()
    {
        goBT_Yes?.SetActive(false);
        goBT_No?.SetActive(false);
    }

    private void Edit()
    {
        var signal = G_Signal_Main.Instance;
        if (signal.nDecoEditIdx != -1)
        {
            // Closes the buttons of the place edited before, so that two places do not offer them
            // at once.
            HideEditButtons();
            nEditIndx = signal.nDecoEditIdx;
            if ((uint)nEditIndx < (uint)goBox.Length)
                goBox[nEditIndx]?.SetEnableEdit(true);
            signal.nDecoEditIdx = -1;
        }

        var records = G_Data.Instance.cDecoInfo;
        // Null when no place was tapped yet or the index is out of range. Otherwise it is the
        // record itself, not a copy, so the writes below change what is stored.
        var di = (uint)nEditIndx < (uint)records.Length ? records[nEditIndx] : null;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.DECO_UPGRADE:
                // A place emptied or already at its top look has no next look to offer.
                if (DecoLooks.CanUpgrade(di))
                {
                    goPopup_DecoUpgrade?.SetActive(true);
                    goPopup_DecoUpgrade?.GetComponent<DecoUpgradePopup>()?.SetDecoInfo(di!);
                }

                HideEditButtons();
                break;
            case G_Signal_Main.SIGNAL_UI.DECO_DEL:
                if (di is not null)
                {
                    di.nType = -1;
                    di.nLevel = 0;
                    goDecos[nEditIndx]?.SetActive(false);
                }

                HideEditButtons();
                break;
            case G_Signal_Main.SIGNAL_UI.DECO_BUY_COIN:
                // Checked again at purchase, so a repeated buy signal at the top level takes no
                // payment.
                if (DecoLooks.CanUpgrade(di))
                    BuyWithCoins(di!);
                break;
            case G_Signal_Main.SIGNAL_UI.DECO_BUY_GEM:
                if (DecoLooks.CanUpgrade(di))
                    BuyWithGems(di!);
                break;
            default:
                return;
        }

        signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
    }

    private void BuyWithCoins(G_Defines.DecoInfo di)
    {
        var data = G_Data.Instance;
        // Read before Upgrade raises the level, so the price belongs to the current one. A price
        // of 800 takes 800 coins and gives 100 experience.
        var price = DecoLooks.CoinPrice(di);
        if (data.nCoin < price)
        {
            data.goCoinUpAd?.SetActive(true);
            goPopup_DecoUpgrade?.SetActive(false);
            return;
        }

        data.nCoin -= price;
        data.nExp += price / 8;
        Upgrade(di);
    }

    private void BuyWithGems(G_Defines.DecoInfo di)
    {
        var data = G_Data.Instance;
        var price = DecoLooks.CoinPrice(di);
        // Gems cost a tenth of the coin price: 800 coins become 80 gems, for the same 100
        // experience. Too few gems just closes the popup, with nothing taken.
        if (data.nGem < price / 10)
        {
            goPopup_DecoUpgrade?.SetActive(false);
            return;
        }

        data.nGem -= price / 10;
        data.nExp += price / 8;
        Upgrade(di);
    }

    /// <summary>
    /// Runs after payment for both currencies. It expects di to be the record of nEditIndx, since
    /// the level goes to di and the new picture to that place.
    /// </summary>
    private void Upgrade(G_Defines.DecoInfo di)
    {
        di.nLevel = Math.Min(di.nLevel + 1, DecoLooks.TOP_LEVEL);
        SetDecoImg(nEditIndx, di.nType, di.nLevel);
        G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.DECO_UP, 1);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.DECO_UP, false);
        goPopup_DecoUpgrade?.SetActive(false);
    }

    private void HideEditButtons()
    {
        foreach (var box in goBox)
            box?.SetEnableEdit(false);
    }
}
