using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// The title: loads the player's save (or writes a new player's), starts the ad wrappers, waits for the
/// start button, fades out and opens the main scene (at once for a desk window, once a language is chosen).
/// Two quick back presses quit.
/// </summary>
public sealed class ProcessTitle : Behaviour, ITickable
{
    private const int BackKeyGraceMs = 1500;
    private const int DoublePressMs = 1000;

    /// <summary>The bowl cards; while a name is typed or a question asked, the back key is theirs.</summary>
    public BowlChoiceCtr? cBowls;

    /// <summary>The outro fade.</summary>
    public FadeInOutCtr? goOuttro;

    public int nStep = 0;
    public DateTime dStartTime;
    public DateTime dExitClickTime = DateTime.MinValue;

    private static Task<bool>? loadedAhead;

    /// <summary>
    /// Reads the player's save (or writes a new player's) on a background thread, before the title is built:
    /// the window can open meanwhile, and nothing else touches the game's data until the title takes the result.
    /// </summary>
    public static Task LoadAhead() => loadedAhead ??= Task.Run(LoadOrStart);

    /// <summary>Forgets a load made ahead that no title took (tests start the game afresh).</summary>
    internal static void ForgetLoadAhead() => loadedAhead = null;

    // The store makes its folder on first use.
    private static bool LoadOrStart()
    {
        var save = G_SaveCtr.Instance;
        var loaded = save.Load();
        if (!loaded)
            save.SaveNewPlayer();
        return loaded;
    }

    protected override void OnCreate()
    {
        nStep = 0;
        G_Data.Instance.ResetUI();

        var ahead = Interlocked.Exchange(ref loadedAhead, null);
        var loaded = ahead?.GetAwaiter().GetResult() ?? LoadOrStart();
        G_Data.Instance.bLanguage = loaded;
        // The cards lie on the start screen, which shows once a language is known; they are there from the first.
        cBowls?.Fill();
        // The bowl's art is made while the title shows; its load waits for it, so the bowl comes up at once.
        App.PrepareScene(1);

        G_Vantor_Rw.Instance.Init();
        G_Vantor_Pg.Instance.Init();
        G_Vantor_Pg_CoinUp.Instance.Init();

        App.KeepAwake = true;
        App.TargetFrameRate = 60;
    }

    protected override void OnEnable() => dStartTime = GameClock.Now;

    public void Tick()
    {
        var data = G_Data.Instance;
        if (nStep == 1 && (goOuttro is null || goOuttro.GetFadeOutEnd()))
        {
            App.LoadScene(1);
        }
        else if (nStep == 0 && data.bLanguage && DesktopSignals.Instance.eDesk != DesktopSignals.DESK.OFF)
        {
            // A desk window is the bowl alone: once the player has a language there is nothing to show first.
            nStep = 2;
            App.LoadScene(1);
        }
        else if (nStep == 0 && data.nClickObject == 0)
        {
            goOuttro?.SetFadeOut();
            nStep = 1;
        }

        data.nClickObject = -1;

        if (Input.BackKeyPressed && cBowls?.TakeBack() != true && G_Function.Instance.GetElapsedMs(dStartTime) > BackKeyGraceMs)
        {
            var sinceLast = G_Function.Instance.GetElapsedMs(dExitClickTime);
            dExitClickTime = GameClock.Now;
            if (sinceLast <= DoublePressMs)
                App.Quit();
        }
    }
}
