using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;
using CHEST_TYPE = PaperFins.Game.Chest.ChestRewardRoll.CHEST_TYPE;

namespace PaperFins.Game.Chest;

/// <summary>
/// Treasure chests: now and then one falls into the bowl turning over, lies there a while (a gold one glowing)
/// and fades if nobody takes it. A press asks for a bonus card; when its reward arrives the chest opens, its
/// rewards rise as point pop-ups 300 ms apart and the reward window lists them.
/// </summary>
public sealed class ChestMgr : Behaviour, ITickable
{
    private const int FallMs = 3000;
    private const int FadeMs = 1000;
    private const int PointUpGapMs = 300;
    private const int NoteMs = 2200;

    /// <summary>Scene-set: the chest's picture; its object carries the press area and the chest's button.</summary>
    public Picture? ImgChest;

    /// <summary>Scene-set: the glow shown on a landed gold chest.</summary>
    public SceneObject? goEffect;

    /// <summary>Scene-set: the reward window, with its <see cref="RewardWindow"/>.</summary>
    public SceneObject? goRewardWindow;

    /// <summary>Scene-set: the short note shown above the chest when no bonus card can be shown.</summary>
    public SceneObject? goNoCardNote;

    public PointerArea? bc_Chest;
    public DateTime dtCtrTime;
    public DateTime dtLastTick;
    public DateTime dtNoteTime;
    public int nLifeTime;
    public int nDelayTime;
    public Vector3 vStartPos;
    public Vector3 vTargetPos;
    public CHEST_TYPE eChestType;
    public ChestRewardRoll cRoll = new();
    public G_Defines.REWARD_TYPE[] eResultType = [];
    public int[] nResultPoint = [];
    public int nStep;
    public int nStepSub;
    public SceneObject?[] goPointUp = new SceneObject?[1 + ChestRewardRoll.REMAIN_MAX];
    public int nRemainRewardNow;

    /// <summary>This chest asked for a bonus card: while it is on the screen the chest's timers hold, and only its reward opens it.</summary>
    public bool bRequestOut;

    /// <summary>The chest is opening: its rewards rise from it and the reward window follows.</summary>
    public bool IsOpening => nStep == 2;

    private static readonly string[] ChestPictures = ["6_ads/chest_bronze_a", "6_ads/chest_silver_a", "6_ads/chest_gold_a"];

    protected override void OnCreate()
    {
        bc_Chest = ImgChest?.Owner.GetComponent<PointerArea>();
        if (bc_Chest is not null)
            bc_Chest.Enabled = false;
        ImgChest?.Owner.SetActive(false);
        goEffect?.SetActive(false);
        goNoCardNote?.SetActive(false);
        dtCtrTime = dtLastTick = GameClock.Now;
        nDelayTime = Chance.Range(5000, 13000);
        nStep = 0;
    }

    protected override void OnEnable() => goRewardWindow?.SetActive(false);

    public void Tick()
    {
        var now = GameClock.Now;
        HoldWhileRequested(now);
        HideNoteInTime();
        switch (nStep)
        {
            case 0:
                Waiting();
                break;
            case 1:
                InTheBowl();
                break;
            case 2:
                Opening();
                break;
        }
    }

    // A card takes as long as the player likes; the chest must still be there when its reward comes.
    private void HoldWhileRequested(DateTime now)
    {
        if (bRequestOut && RewardedRequest.Outstanding)
            dtCtrTime += now - dtLastTick;
        dtLastTick = now;
    }

    private void Waiting()
    {
        // The reward window is modal: no new chest falls until the last one's rewards are collected.
        if (goRewardWindow is { ActiveSelf: true })
        {
            dtCtrTime = GameClock.Now;
            return;
        }

        if (!G_Function.Instance.CheckTimeOver(dtCtrTime, nDelayTime))
            return;
        MakeChest();
        ImgChest!.Transform.LocalRotation = 180f;
        dtCtrTime = GameClock.Now;
        nStep = 1;
        nStepSub = 0;
    }

    private void MakeChest()
    {
        if (ImgChest is null)
            return;
        eChestType = ChestRewardRoll.RollType();
        ImgChest.Sprite = Resources.Load<Sprite>(ChestPictures[(int)eChestType]);
        var w = G_Defines.Instance.fFishbowlSizeX[Math.Clamp(G_Data.Instance.nFishBowlLevel, 0, 2)];
        var x = Chance.Range(150f - w / 2f, w / 2f - 150f);
        vStartPos = new Vector3(x, 245f, -1f);
        vTargetPos = new Vector3(x, -80f, -1f);
        ImgChest.Transform.LocalPosition = vStartPos;
        ImgChest.Tint = Color.White;
        ImgChest.Owner.SetActive(true);
    }

    private void InTheBowl()
    {
        var f = G_Function.Instance;
        var chest = ImgChest!;
        switch (nStepSub)
        {
            case 0:
                chest.Transform.LocalPosition = f.MoveObj(dtCtrTime, vStartPos, vTargetPos, FallMs, 2);
                chest.Transform.LocalRotation = f.ScaleObj(dtCtrTime, 180f, 0f, FallMs, 2);
                if (f.CheckTimeOver(dtCtrTime, FallMs))
                {
                    dtCtrTime = GameClock.Now;
                    nLifeTime = Chance.Range(30000, 45000);
                    goEffect?.SetActive(eChestType == CHEST_TYPE.GOLD);
                    if (bc_Chest is not null)
                        bc_Chest.Enabled = true;
                    nStepSub = 1;
                }

                break;
            case 1:
                if (f.CheckTimeOver(dtCtrTime, nLifeTime))
                {
                    dtCtrTime = GameClock.Now;
                    nStepSub = 2;
                }

                break;
            case 2:
                var alpha = f.ScaleObj(dtCtrTime, 1f, 0f, FadeMs, 0);
                chest.Tint = new Color(1f, 1f, 1f, Math.Max(alpha, 0f));
                if (alpha <= 0f)
                {
                    ResetChest();
                    nStep = 0;
                    return;
                }

                break;
        }

        var signal = G_Signal_Main.Instance;
        if (signal.eUI == G_Signal_Main.SIGNAL_UI.CHEST)
        {
            signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
            // A press while the chest falls cannot come from its area; only a landed chest asks.
            if (nStepSub > 0 && !bRequestOut)
                Ask();
        }

        // The chest opens once its card has gone, so the player sees the rewards rise; a card closed without
        // its reward leaves the chest as it was, ready for another press.
        var answered = bRequestOut && !RewardedRequest.Outstanding;
        if (signal.eRwoardShow == G_Signal_Main.REWARD_SHOW.CHEST && (answered || G_Data.Instance.bTest))
        {
            signal.eRwoardShow = G_Signal_Main.REWARD_SHOW.NONE;
            bRequestOut = false;
            chest.Tint = Color.White;
            nStep = 2;
            nStepSub = 0;
            G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.GEMBOX_CLICK, 1);
        }
        else if (answered)
        {
            bRequestOut = false;
        }
    }

    private void Ask()
    {
        bRequestOut = RewardedRequest.Ask(G_Defines.ADS_REWARD_TYPE.CHEST);
        if (G_Data.Instance.bTest)
            G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.CHEST;
        else if (!bRequestOut)
            ShowNote();
    }

    private void ShowNote()
    {
        if (goNoCardNote is null)
            return;
        goNoCardNote.SetActive(true);
        dtNoteTime = GameClock.Now;
    }

    private void HideNoteInTime()
    {
        if (goNoCardNote is { ActiveSelf: true } && G_Function.Instance.CheckTimeOver(dtNoteTime, NoteMs))
            goNoCardNote.SetActive(false);
    }

    private void Opening()
    {
        var f = G_Function.Instance;
        switch (nStepSub)
        {
            case 0:
                cRoll.GetRngReward(eChestType);
                (eResultType, nResultPoint) = cRoll.ResultList();
                goRewardWindow?.GetComponent<RewardWindow>()?.SetReward(eResultType, nResultPoint);
                Array.Clear(goPointUp);
                ShowPointUp(0);
                G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.GEMBOX_OPEN, false);
                nRemainRewardNow = 0;
                dtCtrTime = GameClock.Now;
                nStepSub = 1;
                break;
            case 1:
                if (nRemainRewardNow >= cRoll.nRemainRewardCount)
                {
                    dtCtrTime = GameClock.Now;
                    nStepSub = 2;
                }
                else if (f.CheckTimeOver(dtCtrTime, PointUpGapMs))
                {
                    nRemainRewardNow++;
                    ShowPointUp(nRemainRewardNow);
                    dtCtrTime = GameClock.Now;
                }

                break;
            case 2:
                var alpha = f.ScaleObj(dtCtrTime, 1f, 0f, FadeMs, 0);
                ImgChest!.Tint = new Color(1f, 1f, 1f, Math.Max(alpha, 0f));
                if (alpha <= 0f)
                    nStepSub = 3;
                break;
            case 3:
                foreach (var p in goPointUp)
                {
                    if (p is { IsDestroyed: false })
                        return;
                }

                nStep = 0;
                goRewardWindow?.SetActive(true);
                ResetChest();
                break;
        }
    }

    private void ShowPointUp(int i)
    {
        if (ImgChest is null || i >= eResultType.Length)
            return;
        var pointUp = new SceneObject("PointUp", ImgChest.Owner);
        var effect = Resources.Load<SceneObject>(TemplatePaths.SunShines) is { } template ? SceneObject.Instantiate(template, pointUp) : null;
        if (effect is not null)
        {
            effect.Transform.LocalScale = new Vector3(30f, 30f, 30f);
            effect.LayerOverride = DrawLayer.Effect;
        }

        var isBuff = eResultType[i] is G_Defines.REWARD_TYPE.BUF_COIN_MULTI or G_Defines.REWARD_TYPE.BUF_EXP_MULTI;
        pointUp.AddComponent<PointUpCtr>().SetPoint(eResultType[i], nResultPoint[i], new Vector3(0f, 20f, 0f), isBuff ? 64f : 50f, isBuff ? 64f : 50f, 500, effect);
        goPointUp[i] = pointUp;
    }

    private void ResetChest()
    {
        G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.NONE;
        nDelayTime = G_Data.Instance.bTest ? Chance.Range(500, 1000) : Chance.Range(10000, 15000);
        dtCtrTime = GameClock.Now;
        bRequestOut = false;
        ImgChest?.Owner.SetActive(false);
        goEffect?.SetActive(false);
        if (bc_Chest is not null)
            bc_Chest.Enabled = false;
    }
}
