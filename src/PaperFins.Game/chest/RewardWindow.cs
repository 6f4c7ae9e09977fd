using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Chest;

/// <summary>
/// The chest's reward window: a row per reward, a double-collect button that doubles everything once through a
/// bonus card, and Collect. Rewards earned but not collected are applied when the game closes or the scene
/// goes, so quitting with the window open never loses them; a pause (the window minimised) keeps the window
/// and its doubling offer for when the player comes back.
/// </summary>
public sealed class RewardWindow : Behaviour, ITickable, IAppClosingHandler
{
    private const float RowPitch = 45f;

    /// <summary>Scene-set: the rows' container.</summary>
    public SceneObject? goRewardObjGroup;

    /// <summary>Scene-set: the double-collect button (a rewarded button for doubling).</summary>
    public SceneObject? goCollect_X2;

    /// <summary>Scene-set: the collect button.</summary>
    public SceneObject? goCollect;

    /// <summary>Scene-set: how far the rows are lifted to stand over the window they are listed in.</summary>
    public int nRowOrder;

    public List<G_Defines.REWARD_TYPE> listType = [];
    public List<int> listPoint = [];
    public List<SceneObject> listGo = [];
    public int nAddBufTime = (int)G_Defines.DEFINES.BUFF_STD_TIME;

    /// <summary>The listed rewards have not been paid yet.</summary>
    public bool bUnpaid;

    protected override void OnEnable()
    {
        goCollect_X2?.SetActive(true);
        if (goCollect is not null)
            goCollect.Transform.LocalPosition = new Vector3(130f, -90f, -1f);
        G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.NONE;
    }

    public void SetReward(G_Defines.REWARD_TYPE[] _eTypes, int[] _nPoints)
    {
        foreach (var row in listGo)
            SceneObject.Destroy(row);
        listGo.Clear();
        listType = [.. _eTypes];
        listPoint = [.. _nPoints];
        nAddBufTime = (int)G_Defines.DEFINES.BUFF_STD_TIME;
        bUnpaid = true;

        var template = Resources.Load<SceneObject>(TemplatePaths.RewardObject);
        if (template is null || goRewardObjGroup is null)
            return;
        var n = listType.Count;
        for (var i = 0; i < n; i++)
        {
            var row = SceneObject.Instantiate(template, goRewardObjGroup);
            SubtreeOrder.Raise(row, nRowOrder);
            row.GetComponent<RewardWin_ResultObj>()?.SetObject(listType[i], listPoint[i], nAddBufTime);
            var at = row.Transform.LocalPosition;
            row.Transform.LocalPosition = new Vector3(at.X, n * -RowPitch * 0.5f + 55f + i * RowPitch, at.Z);
            listGo.Add(row);
        }
    }

    public void Tick()
    {
        var signal = G_Signal_Main.Instance;
        if (signal.eRwoardShow == G_Signal_Main.REWARD_SHOW.COLLECT_X2)
        {
            signal.eRwoardShow = G_Signal_Main.REWARD_SHOW.NONE;
            // Once only: the button is gone after the first doubling.
            if (goCollect_X2 is not { ActiveSelf: true })
                return;
            Double();
        }

        if (signal.eUI == G_Signal_Main.SIGNAL_UI.REWARDWIN_COLLECT)
        {
            signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
            Collect();
            gameObject.SetActive(false);
        }
    }

    private void Double()
    {
        nAddBufTime *= 2;
        for (var i = 0; i < listPoint.Count; i++)
        {
            listPoint[i] *= 2;
            listGo[i].GetComponent<RewardWin_ResultObj>()?.SetObject(listType[i], listPoint[i], nAddBufTime);
        }

        goCollect_X2?.SetActive(false);
        if (goCollect is not null)
            goCollect.Transform.LocalPosition = new Vector3(0f, -90f, -1f);
    }

    /// <summary>Pays every listed reward once; no buff multiplies them.</summary>
    public void Collect()
    {
        if (!bUnpaid)
            return;
        bUnpaid = false;
        var data = G_Data.Instance;
        for (var i = 0; i < listType.Count; i++)
        {
            var point = listPoint[i];
            switch (listType[i])
            {
                case G_Defines.REWARD_TYPE.COIN:
                    data.nCoin += point;
                    break;
                case G_Defines.REWARD_TYPE.GEM:
                    data.nGem += point;
                    break;
                case G_Defines.REWARD_TYPE.EXP:
                    data.nExp += point;
                    break;
                case G_Defines.REWARD_TYPE.BUF_COIN_MULTI:
                    AddBuf(G_Defines.BUFF_TYPE.COIN_MULTI, point);
                    break;
                case G_Defines.REWARD_TYPE.BUF_EXP_MULTI:
                    AddBuf(G_Defines.BUFF_TYPE.EXP_MULTI, point);
                    break;
            }
        }
    }

    /// <summary>Extends a running buff of the same kind and step, or starts a new one.</summary>
    public void AddBuf(G_Defines.BUFF_TYPE _eType, int _nRPoint)
    {
        foreach (var buff in G_Data.Instance.listBuff)
        {
            if (buff.eType == _eType && buff.nMulti_Index == _nRPoint)
            {
                buff.nLifeTime += nAddBufTime;
                return;
            }
        }

        G_Data.Instance.listBuff.Add(new G_Defines.Buff_Info { eType = _eType, nMulti_Index = _nRPoint, nLifeTime = nAddBufTime });
    }

    public void OnAppClosing() => PayBeforeLeaving();

    protected override void OnDestroy() => PayBeforeLeaving();

    // The save store may already have written its last files; write again with the rewards in them.
    private void PayBeforeLeaving()
    {
        if (!bUnpaid || !gameObject.ActiveInHierarchy)
            return;
        Collect();
        gameObject.SetActive(false);
        G_SaveCtr.Instance.SaveAll();
    }
}
