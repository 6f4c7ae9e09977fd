using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The guide: runs one tutorial at a time as a numbered step machine. Requests other parts of the game write
/// into <see cref="G_Data.eGuidMode"/> are moved into a queue here, so none is lost while another runs. Most
/// tutorials darken the screen and put a working copy of the button to press above the darkness, with a hand
/// pointing at it; a tutorial whose step waits ten seconds ends for good.
/// </summary>
public sealed partial class GuidMgr : Behaviour, ITickable
{
    /// <summary>A step that waits this long ends its tutorial.</summary>
    public const int LifeMs = 10000;

    /// <summary>Where the hand's object sits from the point it touches: the fingertip is drawn that far back.</summary>
    public static readonly Vector2 HandOffset = new(45f, -45f);

    /// <summary>The blind's dimming colour; its alpha is set per step.</summary>
    public static readonly Color BlindColour = new(0.05f, 0.08f, 0.16f, 1f);

    public const float BlindAlpha = 0.78f;

    /// <summary>Draw orders above every window: the blind, then the copies over it, then the hands.</summary>
    public const int BlindOrder = 9000;
    public const int CopyOrder = 9100;
    public const int HandOrder = 9900;

    public SceneObject? goHand;
    public SceneObject? goHand_Idle;
    public SceneObject? goBlind;

    public SceneObject? goBT_RootSketch;
    public SceneObject? goBT_SketchPaper01;
    public SceneObject? goPopupNewPaper;
    public SceneObject? goBT_NewPaperBuyCoin;
    public SceneObject? goBT_FishList_Small;
    public SceneObject? goBT_FishList_Medium;
    public SceneObject? goBT_FishList_Large;
    public SceneObject? goBT_FishList_Special;
    public SceneObject? goBT_Back;
    public SceneObject? goBT_FishEdit;
    public SceneObject? goBT_RootDeco;
    public SceneObject? goBT_DecoItems;
    public SceneObject? goBT_DecoBoxs;

    public SceneObject? goLevelUpEffect;
    public SceneObject? goOpenItemEffect;
    public SceneObject? goOptionPopup;
    public SceneObject? goWhalePopup;
    /// <summary>The chest's reward window.</summary>
    public SceneObject? goRewardWindow;

    /// <summary>The reward pop-up (a level's coins come in it right after its unlocks).</summary>
    public SceneObject? goRewardPopup;
    public SceneObject? goShop;
    public SceneObject? goMenuBarA;

    /// <summary>What holds a level-up back beside its windows (a bonus card, a chest opening); handed over by the scene code.</summary>
    public Func<bool>? IsHeldBack;

    /// <summary>The level-up driver: between its windows none is shown for a tick, yet the sequence is not over.</summary>
    public UserLevelMgr? scUserLevelMgr;

    public SceneObject? goCopyBT;
    public SceneObject? goCopyPopup;
    public SceneObject?[] goFeedImg = new SceneObject?[4];
    public List<G_Defines.GUID_MODE> listGuidBuf = [];
    public G_Defines.GUID_MODE eNowMode;
    public G_Defines.GUID_MODE eBeforeMode;
    public int nStep;
    public int nBeforeStep;
    public DateTime dtCtrTime;
    public DateTime dtLifeTime;

    /// <summary>True while a tutorial runs (a request waiting in the queue does not count).</summary>
    public bool IsRunning => eNowMode != G_Defines.GUID_MODE.NONE;

    /// <summary>
    /// True while a tutorial holds the screen (its blind takes presses): the back key then does nothing, as a
    /// press beside the lit button does nothing. Where the blind lets presses through, the key works too.
    /// </summary>
    public bool HoldsBackKey => IsRunning && goBlind is { ActiveInHierarchy: true } && goBlind.GetComponent<PointerArea>() is { Enabled: true };

    protected override void OnCreate()
    {
        HideGuide();
        eNowMode = eBeforeMode = G_Defines.GUID_MODE.NONE;
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        if (data.eGuidMode != G_Defines.GUID_MODE.NONE)
        {
            listGuidBuf.Add(data.eGuidMode);
            data.eGuidMode = G_Defines.GUID_MODE.NONE;
        }

        // A request asked twice before its tutorial ran is seen once; each taken one starts from its first step.
        while (eNowMode == G_Defines.GUID_MODE.NONE && listGuidBuf.Count > 0)
        {
            var next = listGuidBuf[0];
            listGuidBuf.RemoveAt(0);
            if ((uint)next < (uint)data.bGuidSuccess.Length && data.bGuidSuccess[(int)next])
                continue;
            eNowMode = next;
            eBeforeMode = G_Defines.GUID_MODE.NONE;
        }

        if (eNowMode != eBeforeMode)
        {
            nStep = nBeforeStep = 0;
            dtLifeTime = GameClock.Now;
            data.bGuidStepUp = false;
            eBeforeMode = eNowMode;
        }

        ReleaseBack();
        if (eNowMode == G_Defines.GUID_MODE.NONE)
            return;

        switch (eNowMode)
        {
            case G_Defines.GUID_MODE.MAKE_PAPER_N_FISH:
                StepPaperAndFish(data);
                break;
            case G_Defines.GUID_MODE.FEED:
                StepFeed(data);
                break;
            case G_Defines.GUID_MODE.FISH_EDIT:
                StepFishEdit(data);
                break;
            case G_Defines.GUID_MODE.DECO:
                StepDeco(data);
                break;
            default:
                EndGuid();
                return;
        }

        if (nStep != nBeforeStep)
        {
            nBeforeStep = nStep;
            dtLifeTime = GameClock.Now;
        }

        if (eNowMode != G_Defines.GUID_MODE.NONE && G_Function.Instance.CheckTimeOver(dtLifeTime, LifeMs))
        {
            // A decoration guide that waited too long ends unseen and, like the others, does not come back.
            if (eNowMode == G_Defines.GUID_MODE.DECO)
                MarkDone(data, eNowMode);
            EndGuid();
        }
    }

    /// <summary>Puts the hand's fingertip on a world position.</summary>
    public void SetHandPos(Vector3 vPos)
    {
        if (goHand is not null)
            GuidHandPose.Place(goHand, vPos);
    }

    /// <summary>Puts a working copy of a button above the blind; pressing it also advances the tutorial.</summary>
    public void SetCopyBT(SceneObject? goBT)
    {
        if (goBT is null)
            return;
        var copy = CopyAbove(goBT, -9f);
        copy.PointerEnabled = true;
        copy.AddComponent<GuidClickObject>();
        copy.SetActive(true);
        goCopyBT = copy;
    }

    /// <summary>
    /// Puts a copy of a window above the blind, where the window stands. It is there to be seen: the button
    /// to press gets a copy of its own, and the window's other buttons take no press while the guide waits.
    /// </summary>
    public void SetCopyPopup(SceneObject? goPopup)
    {
        if (goPopup is null)
            return;
        var copy = CopyAbove(goPopup, 0f);
        copy.PointerEnabled = false;
        copy.SetActive(true);
        goCopyPopup = copy;
    }

    /// <summary>Ends the running tutorial: the blind, the hands and any copy go; the next queued one may start.</summary>
    public void EndGuid()
    {
        HideGuide();
        DropCopy(ref goCopyBT);
        DropCopy(ref goCopyPopup);
        for (var i = 0; i < goFeedImg.Length; i++)
            DropCopy(ref goFeedImg[i]);
        goBT_Back?.SetActive(true);
        eNowMode = G_Defines.GUID_MODE.NONE;
    }

    /// <summary>True once when a copy has been pressed since the step began; the press is used up.</summary>
    private static bool TakeStepUp(G_Data data)
    {
        if (!data.bGuidStepUp)
            return false;
        data.bGuidStepUp = false;
        return true;
    }

    // A tutorial counts as seen the moment it starts, and that is kept at once so a restart does not bring it back.
    private static void MarkDone(G_Data data, G_Defines.GUID_MODE mode)
    {
        if (data.bGuidSuccess[(int)mode])
            return;
        data.bGuidSuccess[(int)mode] = true;
        G_SaveCtr.Instance.SaveGuid();
    }

    private void HideGuide()
    {
        goHand?.SetActive(false);
        goHand_Idle?.SetActive(false);
        goBlind?.SetActive(false);
    }

    // A copy pressed earlier may already have destroyed itself; only a live one is hidden and destroyed.
    private static void DropCopy(ref SceneObject? copy)
    {
        if (copy is { IsDestroyed: false })
        {
            copy.SetActive(false);
            SceneObject.Destroy(copy);
        }

        copy = null;
    }

    /// <summary>Shows the blind in its colour at an alpha; a see-through blind lets presses pass.</summary>
    private void ShowBlind(float alpha)
    {
        if (goBlind is null)
            return;
        goBlind.SetActive(true);
        SetBlindAlpha(alpha);
    }

    private void SetBlindAlpha(float alpha)
    {
        if (goBlind is null)
            return;
        if (goBlind.GetComponent<Picture>() is { } picture)
            picture.Tint = BlindColour.WithAlpha(alpha);
        if (goBlind.GetComponent<PointerArea>() is { } area)
            area.Enabled = alpha > 0f;
    }

    private void ShowHand(bool shown) => goHand?.SetActive(shown);

    // From beside the button, so the hand leaves what it points at in view.
    private void PointAt(SceneObject? target)
    {
        if (target is not null && goHand is not null)
            GuidHandPose.PointBeside(goHand, target);
    }

    // The copy keeps the original's place on screen and is lifted above the blind in drawing and in presses.
    private SceneObject CopyAbove(SceneObject original, float z)
    {
        var world = original.Transform.Position;
        var copy = SceneObject.Instantiate(original, gameObject);
        copy.SetActive(false);
        copy.Transform.Position = world;
        copy.Transform.Rotation = original.Transform.Rotation;
        var local = copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = new Vector3(local.X, local.Y, z);
        copy.Transform.LocalScale = original.Transform.LossyScale;
        copy.LayerOverride = DrawLayer.Popup;
        Lift(copy);
        return copy;
    }

    // Everything in the copy draws and takes presses above the blind, in the order it had among itself.
    private static void Lift(SceneObject copy)
    {
        foreach (var p in copy.GetComponentsInChildren<Picture>(true))
            (p.Layer, p.Order) = (DrawLayer.Popup, CopyOrder + Math.Clamp(p.Order, -50, 700));
        foreach (var t in copy.GetComponentsInChildren<TextLabel>(true))
            (t.Layer, t.Order) = (DrawLayer.Popup, CopyOrder + Math.Clamp(t.Order, -50, 700));
        foreach (var a in copy.GetComponentsInChildren<PointerArea>(true))
        {
            var order = a.Order ?? a.Owner.GetComponent<Picture>()?.Order ?? 0;
            (a.Layer, a.Order) = (DrawLayer.Popup, order < CopyOrder ? CopyOrder + Math.Clamp(order, -50, 700) : order);
        }
    }
}
