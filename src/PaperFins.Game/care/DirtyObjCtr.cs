using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// One dirt spot on the bowl's glass: now and then it gets a little dirtier, and it shows once it is more than
/// half dirty, fully at 100.
/// </summary>
public sealed class DirtyObjCtr : Behaviour, ITickable
{
    public const int MAX_DIRTY = 100;
    private const int VisibleFrom = 50;
    private const int DirtyUpChance = 40;

    /// <summary>The spot's index into <see cref="G_Data.nDirty"/>.</summary>
    public int nIndex;

    public Picture? ImgDirty;
    public DateTime dtCrtTime;
    public int nNextCheck;

    protected override void OnEnable()
    {
        ImgDirty ??= gameObject.GetComponent<Picture>();
        ResetTime();
        CtrAlpha();
    }

    public void Tick()
    {
        if (!G_Function.Instance.CheckTimeOver(dtCrtTime, nNextCheck))
            return;
        ResetTime();
        if (Chance.Range(0, 100) < DirtyUpChance)
            DoDirtyUp();
    }

    public void ResetTime()
    {
        dtCrtTime = GameClock.Now;
        nNextCheck = Chance.Range(3000, 6000);
    }

    public void DoDirtyUp()
    {
        var dirty = G_Data.Instance.nDirty;
        if ((uint)nIndex >= (uint)dirty.Length)
            return;
        dirty[nIndex] = Math.Min(dirty[nIndex] + 1, MAX_DIRTY);
        CtrAlpha();
    }

    /// <summary>Cleans a little off; cleaning a spot that was more than half dirty counts for the quests.</summary>
    public void DoDirtyDown(int nValue)
    {
        var dirty = G_Data.Instance.nDirty;
        if ((uint)nIndex >= (uint)dirty.Length)
            return;
        if (dirty[nIndex] > VisibleFrom)
        {
            G_Quest.Instance.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.CLEANING, 1);
            G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.CLEANING, 1);
        }

        dirty[nIndex] = Math.Max(dirty[nIndex] - nValue, 0);
        CtrAlpha();
    }

    public void CtrAlpha()
    {
        if (ImgDirty is null)
            return;
        var dirty = G_Data.Instance.nDirty;
        var d = (uint)nIndex < (uint)dirty.Length ? dirty[nIndex] : 0;
        var alpha = d < VisibleFrom ? 0f : (d - VisibleFrom) / (float)(MAX_DIRTY - VisibleFrom);
        ImgDirty.Tint = Color.White.WithAlpha(alpha);
    }
}
