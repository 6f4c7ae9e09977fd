using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// Aquarium mode: F2 (or the options) hides every interface object and the bowl pans slowly from wall to wall
/// by itself while its life goes on; any key or press brings the interface back as it was. Only the camera
/// button stays, for a photo of the bowl. A desk window (the host's corner bowl or strip) shows the bowl the same
/// way but is played a little: a press on a rising coin collects it, one on a fish taps it, and a double press
/// (or F2) asks the host for the full window back.
/// </summary>
public sealed class AquariumModeCtr : Behaviour, ITickable
{
    /// <summary>
    /// Roots that are no interface (sound, processes, the fade, the notices, this mode) and stay as they are.
    /// Every other root, and every sibling of the bowl, is hidden in the mode: a window added later is too.
    /// </summary>
    public List<SceneObject> listKeep = [];

    /// <summary>The interface objects the mode hid, to show again as they were.</summary>
    public List<SceneObject> listHidden = [];

    /// <summary>A full-screen press area in front of everything while the mode is on; a press there ends it.</summary>
    public SceneObject? goWake;

    /// <summary>The camera button shown in the mode.</summary>
    public SceneObject? goCamera;

    /// <summary>The bowl's view, which the mode pans.</summary>
    public ViewPosMgr? cView;

    /// <summary>Pan speed in world units per second: slow enough to watch the fish as they pass.</summary>
    public float fPanSpeed = 24f;

    /// <summary>Two presses this close together (seconds) in a desk window are a double press.</summary>
    public float fDoublePressSeconds = 0.4f;

    /// <summary>How far apart in world units the two presses of a double press may be.</summary>
    public float fDoublePressReach = 40f;

    public bool bOn;

    /// <summary>On in its desk form (the host shows a desk window).</summary>
    public bool bDesk;

    public float fPanDirection = 1f;

    private float fSinceLastPress = float.PositiveInfinity;
    private Vector2 vLastPress;

    public void Tick()
    {
        var signals = DesktopSignals.Instance;
        fSinceLastPress += App.DeltaTime;
        if (!bOn)
        {
            if (signals.eDesk != DesktopSignals.DESK.OFF && CanStart())
                Enter(desk: true);
            else if (signals.bAquariumToggle && CanStart())
                Enter();
            return;
        }

        if (bDesk)
        {
            // The host has the full window back; until then only F2 asks for it, other keys are the player's work elsewhere.
            if (signals.eDesk == DesktopSignals.DESK.OFF)
            {
                Leave();
                return;
            }

            if (signals.bAquariumToggle)
                signals.bDeskLeave = true;
        }
        else if (signals.bAnyKey || Input.BackKeyPressed || signals.eDesk != DesktopSignals.DESK.OFF)
        {
            // A desk window asked while the bowl is watched here: its desk form follows at the next tick.
            Leave();
            return;
        }

        Pan(App.DeltaTime);
    }

    /// <summary>A press in a desk window at <paramref name="world"/>: a rising coin is collected, else a fish is tapped; a second press soon after asks for the full window.</summary>
    public void DeskPress(Vector2 world)
    {
        if (fSinceLastPress <= fDoublePressSeconds && Vector2.Distance(world, vLastPress) <= fDoublePressReach)
        {
            fSinceLastPress = float.PositiveInfinity;
            DesktopSignals.Instance.bDeskLeave = true;
            return;
        }

        fSinceLastPress = 0f;
        vLastPress = world;
        var bowl = cView?.gameObject;
        if (bowl is null)
            return;
        foreach (var coin in bowl.GetComponentsInChildren<CtrCoinAction>())
        {
            if (coin.IsAt(world))
            {
                coin.Collect();
                return;
            }
        }

        // The fish in front under the press, as a press in the full window would find it; the wake in front of
        // everything steps aside for the look.
        var scene = gameObject.Scene;
        if (scene is null || goWake is null)
            return;
        goWake.PointerEnabled = false;
        var hit = scene.Pointer.HitTest(world)?.Owner;
        goWake.PointerEnabled = true;
        hit?.GetComponentInParent<CtrFishObject>()?.Tap();
    }

    /// <summary>Only over the bowl itself: the drawing screen or a window open is the player at work.</summary>
    private bool CanStart() => cView is not null && cView.gameObject.ActiveInHierarchy;

    public void Enter(bool desk = false)
    {
        bOn = true;
        bDesk = desk;
        DesktopSignals.Instance.bAquarium = true;
        listHidden.Clear();
        var bowl = cView?.gameObject;
        var roots = gameObject.Scene?.Roots ?? [];
        foreach (var root in roots)
        {
            if (root != gameObject && !listKeep.Contains(root) && root != bowl?.Parent && root.ActiveSelf && IsSeen(root))
                listHidden.Add(root);
        }

        foreach (var sibling in bowl?.Parent?.Children ?? [])
        {
            if (sibling != bowl && sibling.ActiveSelf)
                listHidden.Add(sibling);
        }

        foreach (var o in listHidden)
            o.SetActive(false);

        goWake?.SetActive(true);
        goCamera?.SetActive(!desk);
    }

    public void Leave()
    {
        bOn = false;
        bDesk = false;
        DesktopSignals.Instance.bAquarium = false;
        goWake?.SetActive(false);
        goCamera?.SetActive(false);
        foreach (var o in listHidden)
            o.SetActive(true);
        listHidden.Clear();
    }

    /// <summary>A root that draws or takes presses is interface; one that only runs a manager keeps running.</summary>
    private static bool IsSeen(SceneObject root) =>
        root.GetComponentInChildren<Picture>(includeInactive: true) is not null
        || root.GetComponentInChildren<TextLabel>(includeInactive: true) is not null
        || root.GetComponentInChildren<PointerArea>(includeInactive: true) is not null;

    /// <summary>Slides the view one step, turning at either wall.</summary>
    public void Pan(float seconds)
    {
        // Less motion: the view holds where the mode found it.
        if (cView is null || ComfortSettings.Instance.bReducedMotion)
            return;
        var x = cView.Transform.LocalPosition.X;
        var next = x - fPanDirection * fPanSpeed * seconds;
        if (next <= cView.fMinCutline || next >= cView.fMaxCutline)
            fPanDirection = -fPanDirection;
        cView.SlideTo(next);
    }
}
