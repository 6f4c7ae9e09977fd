using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// The level-up banner: one of four stars, the new level number popping in, then the caption; after a while
/// it hides itself, which lets the level-up sequence go on.
/// </summary>
public sealed class LevelUpEffect : Behaviour, ITickable
{
    private const int WaitMs = 500;
    private const int PopMs = 200;
    private const int CaptionMs = 1500;

    public SceneObject?[] goStar = new SceneObject?[4];
    public SceneObject? goImgText;
    public TextLabel? tx_Level;

    public int nStep;
    public DateTime dtCtrTime;
    public SceneObject? goOpenStar;

    protected override void OnEnable()
    {
        foreach (var star in goStar)
            star?.SetActive(false);
        goOpenStar = goStar[Chance.Range(0, goStar.Length)];
        goOpenStar?.SetActive(true);
        goImgText?.SetActive(false);
        // Less motion: the whole banner comes at once and stays as it is until it goes.
        var still = ComfortSettings.Instance.bReducedMotion;
        goImgText?.SetActive(still);
        if (tx_Level is not null)
        {
            tx_Level.Text = G_Data.Instance.nLevel.ToString(CultureInfo.InvariantCulture);
            tx_Level.Transform.LocalScale = still ? Vector3.One : new Vector3(0f, 0f, 1f);
        }

        dtCtrTime = GameClock.Now;
        nStep = 0;
    }

    public void Tick()
    {
        var f = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                if (f.CheckTimeOver(dtCtrTime, WaitMs))
                {
                    dtCtrTime = GameClock.Now;
                    nStep = 1;
                }

                break;
            case 1:
                // Less motion: the number is already there; the banner only keeps its time.
                var s = !ComfortSettings.Instance.bReducedMotion ? f.ScaleObj(dtCtrTime, 0f, 1f, PopMs, 2) : f.CheckTimeOver(dtCtrTime, PopMs) ? 1f : 0f;
                if (ComfortSettings.Instance.bReducedMotion && s < 1f)
                    break;
                if (tx_Level is not null)
                    tx_Level.Transform.LocalScale = new Vector3(s, s, 1f);
                if (s >= 1f)
                {
                    goImgText?.SetActive(true);
                    dtCtrTime = GameClock.Now;
                    nStep = 2;
                }

                break;
            case 2:
                if (f.CheckTimeOver(dtCtrTime, CaptionMs))
                {
                    goImgText?.SetActive(false);
                    goOpenStar?.SetActive(false);
                    gameObject.SetActive(false);
                }

                break;
        }
    }
}
