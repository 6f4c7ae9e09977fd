using PaperFins.Platform;

namespace PaperFins.Game;

/// <summary>
/// The rising symbol-and-number over a hatched egg: a child "PointUp" of the egg, 50 by 50, resting 500 ms.
/// The egg waits for it to go before it leaves.
/// </summary>
internal static class EggPointUp
{
    /// <summary>The pop-up's object, or null when there is none to wait for.</summary>
    internal static SceneObject? Show(SceneObject egg, G_Defines.REWARD_TYPE eType, int nPoint)
    {
        // The point pop-up behaviour comes with the progression work; until then the reward is paid unshown.
        _ = egg;
        _ = eType;
        _ = nPoint;
        return null;
    }
}
