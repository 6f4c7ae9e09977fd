namespace PaperFins.Game.Save;

/// <summary>
/// The first save failure of a run, waiting to be shown. The player is told once per run: a disk that stays
/// full would otherwise repeat the message at every pause.
/// </summary>
public sealed class SaveProblemNotice
{
    private bool shown;

    /// <summary>The failure the player has not yet been told of, or <see cref="SaveProblem.None"/>.</summary>
    public SaveProblem Pending { get; private set; }

    internal void Report(SaveProblem problem)
    {
        if (!shown && Pending == SaveProblem.None)
            Pending = problem;
    }

    /// <summary>Called by the notice once it shows <see cref="Pending"/>.</summary>
    public void MarkShown()
    {
        shown = true;
        Pending = SaveProblem.None;
    }
}
