using PaperFins.Game.Core;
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

    private DesktopTexts.NOTICE eShowing;
    private DateTime dtShown;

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
        }

        if (showing && txTitle is not null)
            txTitle.Text = DesktopTexts.Notice(G_Data.Instance.eLanguage, eShowing);
    }
}
