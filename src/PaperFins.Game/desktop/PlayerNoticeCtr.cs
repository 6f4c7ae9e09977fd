using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>Shows what the desktop's features have to say (a photo taken, a bowl exported) for a few seconds, the newest first.</summary>
public sealed class PlayerNoticeCtr : Behaviour, ITickable
{
    public SceneObject? goNotice;

    public TextLabel? txTitle;

    public TextLabel? txDetail;

    /// <summary>How long a notice stays, in ms.</summary>
    public int nShowTime = 6000;

    /// <summary>
    /// Scene-set: the notice's height on the screen, and its height while the studio's paper list shows. There the
    /// sheets fill the screen below the counters, and at its usual place the notice would lie over the top sheets'
    /// buttons for as long as it shows (a press there would only close it); over the list's title and counters it
    /// covers none of them.
    /// </summary>
    public float fY;
    public float fOverPaperListY;

    private DesktopTexts.NOTICE eShowing;
    private DateTime dtShown;
    private CtrPaperGroup? paperList;

    public void Tick()
    {
        if (goNotice is null)
            return;
        var showing = goNotice.ActiveSelf;
        if (showing && G_Function.Instance.CheckTimeOver(dtShown, nShowTime))
            goNotice.SetActive(showing = false);

        // A newer notice takes the place of the one showing: the player wants to know what just happened.
        if (DesktopSignals.Instance.TryTakeNotice(out var next))
        {
            eShowing = next.What;
            if (txDetail is not null)
                txDetail.Text = next.Detail;
            dtShown = GameClock.Now;
            goNotice.SetActive(showing = true);
            // The studio is built when first opened, so it is looked for until found, only as a notice comes.
            paperList ??= gameObject.Scene?.FindAll<CtrPaperGroup>(includeInactive: true).FirstOrDefault();
        }

        if (showing)
            Place();

        if (showing && txTitle is not null)
            txTitle.Text = DesktopTexts.Notice(G_Data.Instance.eLanguage, eShowing);
    }

    /// <summary>Up over the paper list's title while the list shows, at its own place otherwise.</summary>
    private void Place()
    {
        var y = paperList is { gameObject.ActiveInHierarchy: true } ? fOverPaperListY : fY;
        var at = goNotice!.Transform.LocalPosition;
        if (at.Y != y)
            goNotice.Transform.LocalPosition = at with { Y = y };
    }
}
