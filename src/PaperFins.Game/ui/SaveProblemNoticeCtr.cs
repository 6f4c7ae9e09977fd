using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// Tells the player, once per run, that progress could not be saved and why: a small notice at the foot of
/// the screen, in the player's language, that goes after a while or when tapped.
/// </summary>
public sealed class SaveProblemNoticeCtr : Behaviour, ITickable
{
    /// <summary>The notice; hidden until there is something to tell.</summary>
    public SceneObject? goNotice;

    public TextLabel? txTitle;

    public TextLabel? txReason;

    /// <summary>How long the notice stays, in ms.</summary>
    public int nShowTime = 10000;

    private SaveProblem eShowing = SaveProblem.None;
    private DateTime dtShown;

    public void Tick()
    {
        var pending = G_SaveCtr.Instance.ProblemNotice;
        if (pending.Pending != SaveProblem.None)
        {
            eShowing = pending.Pending;
            pending.MarkShown();
            dtShown = GameClock.Now;
            goNotice?.SetActive(true);
        }

        if (eShowing == SaveProblem.None)
            return;
        if (goNotice is null || !goNotice.ActiveSelf || G_Function.Instance.CheckTimeOver(dtShown, nShowTime))
        {
            goNotice?.SetActive(false);
            eShowing = SaveProblem.None;
            return;
        }

        // Follows a change of language while it shows.
        var language = G_Data.Instance.eLanguage;
        if (txTitle is not null)
            txTitle.Text = SaveProblemTexts.TitleFor(language);
        if (txReason is not null)
            txReason.Text = SaveProblemTexts.ReasonFor(language, eShowing);
    }
}
