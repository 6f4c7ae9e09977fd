using PaperFins.Game.Aquarium;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// Aquarium mode: F2 (or the options) hides every interface object and the bowl pans slowly from wall to wall
/// by itself while its life goes on; any key or press brings the interface back as it was. Only the camera
/// button stays, for a photo of the bowl.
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

    public bool bOn;
    public float fPanDirection = 1f;

    public void Tick()
    {
        var signals = DesktopSignals.Instance;
        if (!bOn)
        {
            if (signals.bAquariumToggle && CanStart())
                Enter();
            return;
        }

        if (signals.bAnyKey || Input.BackKeyPressed)
        {
            Leave();
            return;
        }

        Pan(App.DeltaTime);
    }

    /// <summary>Only over the bowl itself: the drawing screen or a window open is the player at work.</summary>
    private bool CanStart() => cView is not null && cView.gameObject.ActiveInHierarchy;

    public void Enter()
    {
        bOn = true;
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
        goCamera?.SetActive(true);
    }

    public void Leave()
    {
        bOn = false;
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
        if (cView is null)
            return;
        var x = cView.Transform.LocalPosition.X;
        var next = x - fPanDirection * fPanSpeed * seconds;
        if (next <= cView.fMinCutline || next >= cView.fMaxCutline)
            fPanDirection = -fPanDirection;
        cView.SlideTo(next);
    }
}
