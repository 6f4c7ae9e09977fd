using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// Counts the running buffs down, drops the expired ones, keeps one icon per buff in a grid (in the order the
/// buffs were granted) and publishes the summed coin and experience multipliers.
/// </summary>
public sealed class BuffMgr : Behaviour, ITickable
{
    private const int GridPlaces = 16;
    private const int Columns = 5;

    public SceneObject? goInfoPopup;
    public DateTime dtCtrTime;
    public Vector3[] vPos = new Vector3[GridPlaces];
    public List<SceneObject> listBuffGo = [];

    /// <summary>Scale of an icon object, so the pictures fit the grid's 45 x 40 places.</summary>
    public float fIconScale = 1f;

    protected override void OnCreate()
    {
        for (var k = 0; k < vPos.Length; k++)
            vPos[k] = new Vector3(-375f + 45f * (k % Columns), 170f - 40f * (k / Columns), 0f);
    }

    // Time while the manager was away is not counted.
    protected override void OnEnable() => dtCtrTime = GameClock.Now;

    public void Tick()
    {
        Check_CloseBuff();
        Check_StateBuff();
        Process_Buff();
    }

    private void Check_CloseBuff()
    {
        var ms = G_Function.Instance.GetTickMilliSecond(ref dtCtrTime);
        var list = G_Data.Instance.listBuff;
        foreach (var buff in list)
            buff.nLifeTime -= ms;
        list.RemoveAll(static b => b.nLifeTime <= 0);
    }

    private void Check_StateBuff()
    {
        var list = G_Data.Instance.listBuff;
        while (listBuffGo.Count > list.Count)
        {
            SceneObject.Destroy(listBuffGo[0]);
            listBuffGo.RemoveAt(0);
        }

        while (listBuffGo.Count < list.Count)
            listBuffGo.Add(NewIcon());

        for (var i = 0; i < list.Count; i++)
        {
            var icon = listBuffGo[i];
            if (i < vPos.Length)
                icon.Transform.LocalPosition = vPos[i];
            icon.GetComponent<BuffObject>()?.SetBuff(list[i], goInfoPopup);
        }
    }

    private static void Process_Buff()
    {
        var data = G_Data.Instance;
        int coin = 0, exp = 0;
        foreach (var buff in data.listBuff)
        {
            if (buff.eType == G_Defines.BUFF_TYPE.COIN_MULTI)
                coin += buff.nMulti_Index + 2;
            else if (buff.eType == G_Defines.BUFF_TYPE.EXP_MULTI)
                exp += buff.nMulti_Index + 2;
        }

        data.nMulti_Coin = coin == 0 ? 1 : coin;
        data.nMulti_Exp = exp == 0 ? 1 : exp;
    }

    private SceneObject NewIcon()
    {
        var icon = new SceneObject("Buff", gameObject);
        icon.Transform.LocalScale = new Vector3(fIconScale, fIconScale, 1f);
        icon.AddComponent<Picture>();
        icon.AddComponent<BuffObject>();
        return icon;
    }
}
