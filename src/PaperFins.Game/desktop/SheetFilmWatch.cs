using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>Waits for the film being made and tells the player where it went, or why not.</summary>
public sealed class SheetFilmWatch : Behaviour, ITickable
{
    /// <summary>Where the last film went.</summary>
    public string? strLastPath;

    private Task<string>? making;

    /// <summary>A film is being made.</summary>
    public bool bMaking => making is not null;

    internal void Watch(Task<string>? film)
    {
        if (film is null)
        {
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.FILM_FAILED, "this fish's shape has no pictures");
            return;
        }

        making = film;
    }

    public void Tick()
    {
        if (making is not { IsCompleted: true } done)
            return;
        making = null;
        if (done.IsCompletedSuccessfully)
        {
            strLastPath = done.Result;
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.FILM_SAVED, done.Result);
            return;
        }

        var why = done.Exception?.InnerException?.Message ?? "";
        DebugLog.Warning($"the film was not written: {why}");
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.FILM_FAILED, why);
    }
}
