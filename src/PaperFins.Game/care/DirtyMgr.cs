using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>Decides which of the ten dirt spots are in use: more of them as the bowl grows.</summary>
public sealed class DirtyMgr : Behaviour, ITickable
{
    /// <summary>The ten dirt spot objects, in spot order.</summary>
    public SceneObject?[] DirtyObj = new SceneObject?[(int)G_Defines.MAX_COUNT.DIRTY_COUNT];

    public int nBeforeFishBowl_Level = -1;

    protected override void OnEnable() => FollowBowl();

    public void Tick()
    {
        if (G_Data.Instance.nFishBowlLevel != nBeforeFishBowl_Level)
            FollowBowl();
    }

    /// <summary>Shows the spots in use at a bowl level and hides the rest.</summary>
    public void SetDirtyObj(int nLevel)
    {
        var counts = G_Defines.Instance.nDirtyCount;
        var n = counts[Math.Clamp(nLevel, 0, counts.Length - 1)];
        for (var i = 0; i < DirtyObj.Length; i++)
            DirtyObj[i]?.SetActive(i < n);
    }

    private void FollowBowl()
    {
        nBeforeFishBowl_Level = G_Data.Instance.nFishBowlLevel;
        SetDirtyObj(nBeforeFishBowl_Level);
    }
}
