using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// Decorative air bubbles: the bowl's width is cut into lanes (four to six by bowl level), and each lane now
/// and then shows one bubble somewhere in its slice for 1.8 seconds.
/// </summary>
public sealed class BubbleMgr : Behaviour, ITickable
{
    public const int nSTD_Count = 3;
    public const int BUBBLE_COUNT = 6;
    public const string BUBBLE_STATE = "Ani_Bubble";
    private const int LIFE_MS = 1800;

    private static readonly DrawLayer[] Layers = [DrawLayer.Game01, DrawLayer.Game02, DrawLayer.Game03];
    private static readonly float[] Scales = [0.7f, 1f, 1.5f];

    /// <summary>Scene-set: six bubbles, each with a picture and an animator that has the state "Ani_Bubble".</summary>
    public SceneObject?[] goBubble = new SceneObject?[BUBBLE_COUNT];
    public int nOpenCount;
    public float fWidth_Harf;
    public float fSpaceWidth;
    public float[] fPosY = new float[BUBBLE_COUNT];
    public DateTime dtCtrTime;
    public int[] nDelay = new int[BUBBLE_COUNT];
    public int[] nLife = new int[BUBBLE_COUNT];

    protected override void OnCreate()
    {
        foreach (var b in goBubble)
            b?.SetActive(false);
        dtCtrTime = GameClock.Now;
        SetLanes();
        fPosY[0] = 10f;
        fPosY[1] = 30f;
        fPosY[2] = 0f;
    }

    public void Tick()
    {
        Check_OpenCount();
        var now = GameClock.Now;
        var ts = now - dtCtrTime;
        dtCtrTime = now;
        Process_Delay(ts);
        Process_Life(ts);
    }

    /// <summary>Milliseconds until a lane shows its next bubble: 3 to 10 seconds.</summary>
    public int GetDelayMake() => Chance.Range(3000, 10000);

    /// <summary>A bowl that grew gets its new lanes at once; bubbles already shown finish as they are.</summary>
    public void Check_OpenCount()
    {
        if (nOpenCount != OpenCountForBowl())
            SetLanes();
    }

    public void Process_Delay(TimeSpan ts)
    {
        var ms = TickMilliseconds(ts);
        for (var i = 0; i < nOpenCount; i++)
        {
            if (IsShown(i))
                continue;
            nDelay[i] -= ms;
            if (nDelay[i] < 1)
                EnableBubble(i);
        }
    }

    public void Process_Life(TimeSpan ts)
    {
        var ms = TickMilliseconds(ts);
        for (var i = 0; i < nOpenCount; i++)
        {
            if (!IsShown(i))
                continue;
            nLife[i] -= ms;
            if (nLife[i] < 1)
                DisableBubble(i);
        }
    }

    public void EnableBubble(int nIndex)
    {
        var bubble = goBubble[nIndex];
        if (bubble is null)
            return;
        bubble.SetActive(true);
        var offset = Chance.Range(0.1f * fSpaceWidth, 0.9f * fSpaceWidth);
        var k = Chance.Range(0, nSTD_Count);
        if (bubble.GetComponent<Picture>() is { } picture)
            picture.Layer = Layers[k];
        bubble.Transform.LocalScale = new Vector3(Scales[k], Scales[k], 1f);
        bubble.Transform.LocalPosition = new Vector3(fSpaceWidth * nIndex + offset - fWidth_Harf, fPosY[k], 0f);
        bubble.GetComponent<Animator>()?.Play(BUBBLE_STATE);
        nLife[nIndex] = LIFE_MS;
    }

    public void DisableBubble(int nIndex)
    {
        goBubble[nIndex]?.SetActive(false);
        nDelay[nIndex] = GetDelayMake();
    }

    private bool IsShown(int i) => goBubble[i] is { ActiveSelf: true };

    // Four lanes in the smallest bowl, one more per bowl level, never more than there are bubbles.
    private static int OpenCountForBowl() => Math.Min(BowlSize.Level() + 4, BUBBLE_COUNT);

    private void SetLanes()
    {
        nOpenCount = OpenCountForBowl();
        for (var i = 0; i < nOpenCount; i++)
            nDelay[i] = GetDelayMake();
        fWidth_Harf = BowlSize.Width() * 0.5f;
        fSpaceWidth = 2f * fWidth_Harf / nOpenCount;
    }

    // Only the 0 to 999 ms component of a tick's time counts, so a stall never empties a countdown at once.
    private static int TickMilliseconds(TimeSpan ts) => ts.Ticks <= 0 ? 0 : ts.Milliseconds;
}
