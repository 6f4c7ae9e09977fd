using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// The bonus card on the screen: its ring counts down on the game's clock, then the bonus is given and Collect
/// appears. Close and Escape leave at any time; leaving before the end gives nothing. Both events go out from
/// the card's own tick, so a press and the countdown never race.
/// </summary>
public sealed class BonusCard : Behaviour, ITickable
{
    public const int DEFAULT_MS = 5000;

    /// <summary>The card on the screen, if any: the back key belongs to it while it is open.</summary>
    public static BonusCard? Showing { get; private set; }

    public int nCountdownMs = DEFAULT_MS;

    /// <summary>Scene-set: the ring's dots, clockwise from the top.</summary>
    public Picture[] ImgRingDots = [];

    /// <summary>Scene-set: the seconds left, inside the ring.</summary>
    public TextLabel? txSeconds;

    /// <summary>Scene-set: the tick shown inside the ring once the bonus is given.</summary>
    public SceneObject? goDone;

    /// <summary>Scene-set: the line under the card that says whether the bonus is given yet.</summary>
    public TextLabel? txState;

    /// <summary>Scene-set: the Collect button, shown once the bonus is given.</summary>
    public SceneObject? goCollect;

    public Action? onRewarded;
    public Action? onClosed;

    public DateTime dtStart;
    public bool bRewarded;
    public bool bCloseAsked;
    public bool bClosed;
    public int nShownSeconds = -1;

    public static readonly Color DotLit = new(1f, 0.62f, 0.26f);
    public static readonly Color DotSpent = new(0.84f, 0.88f, 0.92f);

    protected override void OnCreate()
    {
        Showing = this;
        dtStart = GameClock.Now;
        goCollect?.SetActive(false);
        goDone?.SetActive(false);
        ShowRing(0.0);
    }

    protected override void OnDestroy()
    {
        if (Showing == this)
            Showing = null;
    }

    /// <summary>Close or Collect was pressed; the card leaves on its next tick.</summary>
    public void AskClose() => bCloseAsked = true;

    public void Tick()
    {
        if (bClosed)
            return;
        if (Input.BackKeyPressed)
            bCloseAsked = true;

        var elapsed = G_Function.Instance.GetElapsedMs(dtStart);
        if (!bRewarded && !bCloseAsked && elapsed >= nCountdownMs)
        {
            bRewarded = true;
            ShowRing(nCountdownMs);
            goCollect?.SetActive(true);
            goDone?.SetActive(true);
            if (txSeconds is not null)
                txSeconds.Text = "";
            if (txState is not null)
                txState.Text = BonusCardTexts.Ready(G_Data.Instance.eLanguage);
            onRewarded?.Invoke();
        }

        if (!bRewarded)
            ShowRing(elapsed);

        if (bCloseAsked)
            Close();
    }

    private void Close()
    {
        bClosed = true;
        if (Showing == this)
            Showing = null;
        SceneObject.Destroy(gameObject);
        onClosed?.Invoke();
    }

    private void ShowRing(double elapsed)
    {
        var left = Math.Clamp(nCountdownMs - elapsed, 0.0, nCountdownMs);
        var lit = nCountdownMs <= 0 ? 0 : (int)Math.Ceiling(left / nCountdownMs * ImgRingDots.Length);
        for (var i = 0; i < ImgRingDots.Length; i++)
            ImgRingDots[i].Tint = i < lit ? DotLit : DotSpent;
        var seconds = (int)Math.Ceiling(left / 1000.0);
        if (seconds != nShownSeconds && txSeconds is not null)
        {
            nShownSeconds = seconds;
            txSeconds.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
