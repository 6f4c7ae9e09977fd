using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Whale;

/// <summary>
/// The whale button: while the whale waits it shows the time left and opens the information window; once the
/// whale is ready its picture changes and gently pulses, and a press sends the whale. Hidden while it swims.
/// </summary>
public sealed class WhaleBTCtr : Behaviour, ITickable, IPointerPressHandler
{
    public const string PICTURE_WAIT = "1_main/menu_08whale_a";
    public const string PICTURE_READY = "1_main/menu_08whale_b";
    private const float PulseSeconds = 1.2f;
    private const float Pulse = 0.07f;

    /// <summary>Scene-set: the time left, under the button.</summary>
    public TextLabel? txTime;

    /// <summary>Scene-set: the information window (with the offer to call the whale sooner).</summary>
    public SceneObject? goInfoPopup;

    /// <summary>Scene-set: the time left, in the information window.</summary>
    public TextLabel? txInfoTime;

    public int nBefroeRemainTime = -1;
    public bool bBeforeEnableState;
    public Picture? ImgBT;
    public PointerArea? paBT;

    private Sprite? spWait;
    private Sprite? spReady;

    protected override void OnCreate()
    {
        ImgBT = gameObject.GetComponent<Picture>();
        paBT = gameObject.GetComponent<PointerArea>();
        spWait = Resources.Load<Sprite>(PICTURE_WAIT);
        spReady = Resources.Load<Sprite>(PICTURE_READY);
    }

    protected override void OnEnable()
    {
        ShowTime();
        ShowState();
        goInfoPopup?.SetActive(false);
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        var swimming = data.bWhaleActionMode;
        if (ImgBT is not null)
            ImgBT.Enabled = !swimming;
        if (paBT is not null)
            paBT.Enabled = !swimming;

        if (data.bWhaleEnable != bBeforeEnableState)
            ShowState();
        if (data.bWhaleEnable)
        {
            if (goInfoPopup is { ActiveSelf: true })
                goInfoPopup.SetActive(false);
            var s = 1f + Pulse * MathF.Sin(2f * MathF.PI * (float)(GameClock.Now.TimeOfDay.TotalSeconds % PulseSeconds) / PulseSeconds);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        else if (data.nWhaleRemainTime / 1000 != nBefroeRemainTime / 1000)
        {
            ShowTime();
        }
    }

    public void OnPointerPress(PointerEvent e)
    {
        var data = G_Data.Instance;
        if (data.bWhaleEnable)
        {
            data.bWhaleActionMode = true;
        }
        else
        {
            goInfoPopup?.SetActive(true);
            data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        }

        G_Signal_Main.Instance.bMenuB_Close = true;
    }

    private void ShowState()
    {
        bBeforeEnableState = G_Data.Instance.bWhaleEnable;
        if (ImgBT is not null)
            ImgBT.Sprite = bBeforeEnableState ? spReady : spWait;
        txTime?.Owner.SetActive(!bBeforeEnableState);
        if (!bBeforeEnableState)
            Transform.LocalScale = Vector3.One;
    }

    private void ShowTime()
    {
        nBefroeRemainTime = G_Data.Instance.nWhaleRemainTime;
        // Written every second: into the labels' own buffers, no string made.
        Span<char> text = stackalloc char[G_Function.TimeStringMax];
        var length = G_Function.FormatTime(text, nBefroeRemainTime, 1);
        txTime?.SetText(text[..length]);
        txInfoTime?.SetText(text[..length]);
    }
}
