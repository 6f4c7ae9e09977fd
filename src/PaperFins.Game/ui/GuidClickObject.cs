using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// Rides on a guide's copy of a button: the copy's own behaviours do what the real button does, and this one
/// tells the guide to move on and takes the copy away. A copy of a button that acts on release goes on release,
/// so the release still reaches it.
/// </summary>
public sealed class GuidClickObject : Behaviour, IPointerPressHandler, IPointerReleaseHandler
{
    public void OnPointerPress(PointerEvent e)
    {
        if (!ActsOnRelease())
            StepUp();
    }

    public void OnPointerRelease(PointerEvent e)
    {
        if (ActsOnRelease())
            StepUp();
    }

    private bool ActsOnRelease() => gameObject.Components.Any(c => c is IPointerReleaseHandler && c != this);

    private void StepUp()
    {
        var data = G_Data.Instance;
        data.bGuidStepUp = true;
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        SceneObject.Destroy(gameObject);
    }
}
