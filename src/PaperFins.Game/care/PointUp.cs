using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// The rising symbol-and-number that shows what the player just earned, made as the care modes make it: a child
/// "PointUp" of the spot, 50 by 50, resting 500 ms.
/// </summary>
internal static class PointUp
{
    /// <summary>The pop-up's object, or null when none could be made; it destroys itself when it has faded.</summary>
    internal static SceneObject? Show(SceneObject spot, G_Defines.REWARD_TYPE eType, int nPoint)
    {
        if (spot.IsDestroyed)
            return null;
        var popup = new SceneObject("PointUp", spot);
        popup.AddComponent<PointUpCtr>().SetPoint(eType, nPoint, 50f, 50f, 500, null);
        return popup;
    }
}
