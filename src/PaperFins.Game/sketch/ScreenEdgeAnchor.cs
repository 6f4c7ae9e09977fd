using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Keeps a group on the left or right screen edge: laid out for the 800-unit-wide screen, it moves outwards by
/// however much wider the window shows the world.
/// </summary>
public sealed class ScreenEdgeAnchor : Behaviour, ITickable
{
    private const float DesignHalfWidth = 400f;
    private const float DesignHalfHeight = 225f;

    /// <summary>-1 the left edge, +1 the right edge.</summary>
    public int nSide = -1;

    protected override void OnEnable() => Place();

    public void Tick() => Place();

    private void Place()
    {
        var half = App.ScreenHeight > 0 ? Math.Max(DesignHalfWidth, DesignHalfHeight * App.ScreenWidth / App.ScreenHeight) : DesignHalfWidth;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(nSide * (half - DesignHalfWidth), p.Y, p.Z);
    }
}
