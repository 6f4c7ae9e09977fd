/*
 * Moves the picture around a rest position read once on creation, timed from the last enabling, so
 * each showing starts its dip from rest.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Keeps a guide hand tapping: its picture dips towards the fingertip and back, twice a second.</summary>
public sealed class GuidHandBob : Behaviour, ITickable
{
    private const double PeriodMs = 500.0;
    private const float Depth = 8f;

    public SceneObject? goPicture;
    public Vector3 vRest;

    public DateTime dtStart;

    protected override void OnCreate()
    {
        goPicture ??= gameObject.Children.Count > 0 ? gameObject.Children[0] : null;
        if (goPicture is not null)
            vRest = goPicture.Transform.LocalPosition;
    }

    protected override void OnEnable() => dtStart = GameClock.Now;

    public void Tick()
    {
        if (goPicture is null)
            return;
        var phase = G_Function.Instance.GetElapsedMs(dtStart) % PeriodMs / PeriodMs;
        // Half a sine wave per period: 0 at the start, 8 units left and up at 250 ms, 0 again at
        // 500 ms. Adding to vRest keeps the dips from piling up.
        var dip = (float)Math.Sin(phase * Math.PI) * Depth;
        goPicture.Transform.LocalPosition = vRest + new Vector3(-dip, dip, 0f);
    }
}
