using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The 300 ms slide of a palette bar or panel from its hidden place to its place in view.</summary>
internal struct SlideIn
{
    internal const int SlideMs = 300;

    internal DateTime dtCtrTime;
    internal bool bIntro;

    internal void Start(Transform t, Vector3 hidden)
    {
        dtCtrTime = GameClock.Now;
        t.LocalPosition = hidden;
        bIntro = true;
    }

    /// <summary>Moves on; gives true once the slide has ended.</summary>
    internal bool Step(Transform t, Vector3 hidden, Vector3 view)
    {
        if (!bIntro)
            return true;
        t.LocalPosition = G_Function.Instance.MoveObj(dtCtrTime, hidden, view, SlideMs, 0);
        if (t.LocalPosition == view)
            bIntro = false;
        return !bIntro;
    }
}
