using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// The chest reward's shine: the rays turn slowly one way and the glint in front faster the other way while it
/// breathes, so the burst looks alive for the moment the point pop-up carries it.
/// </summary>
public sealed class SunShineBurst : Behaviour, ITickable
{
    private const float RAYS_DEGREES_PER_SECOND = -40f;
    private const float GLINT_DEGREES_PER_SECOND = 90f;
    private const float GLINT_BREATH_SECONDS = 0.8f;
    private const float GLINT_BREATH = 0.08f;

    /// <summary>Scene-set: the large fan of rays behind.</summary>
    public Transform? trRays;

    /// <summary>Scene-set: the small bright fan in front.</summary>
    public Transform? trGlint;

    public DateTime dtStart;
    public float fRaysStart;
    public float fGlintStart;

    protected override void OnEnable()
    {
        dtStart = GameClock.Now;
        fRaysStart = trRays?.LocalRotation ?? 0f;
        fGlintStart = trGlint?.LocalRotation ?? 0f;
    }

    public void Tick()
    {
        // Less motion: no shine at all, rather than a still one.
        var still = ComfortSettings.Instance.bReducedMotion;
        trRays?.Owner.SetActive(!still);
        trGlint?.Owner.SetActive(!still);
        if (still)
            return;
        var seconds = (float)(GameClock.Now - dtStart).TotalSeconds;
        if (trRays is not null)
            trRays.LocalRotation = fRaysStart + RAYS_DEGREES_PER_SECOND * seconds;
        if (trGlint is null)
            return;
        trGlint.LocalRotation = fGlintStart + GLINT_DEGREES_PER_SECOND * seconds;
        var s = 1f + GLINT_BREATH * MathF.Sin(2f * MathF.PI * seconds / GLINT_BREATH_SECONDS);
        trGlint.LocalScale = new Vector3(s, s, 1f);
    }
}
