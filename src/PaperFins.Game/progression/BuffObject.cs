/*
 * Shows one entry of the buff list and blinks as that entry's time runs low. BuffMgr hands it an
 * entry through SetBuff on each of its ticks and counts nLifeTime down; Tick here only reads that
 * time and sets the picture's alpha. A press passes the same entry to BuffInfoPopup.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>One buff's icon: opaque while it has 10 s or more left, blinking below; a press opens its information window.</summary>
public sealed class BuffObject : Behaviour, ITickable, IPointerPressHandler
{
    private const int BlinkBelowMs = 10000;
    private const int BlinkHalfMs = 500;

    public G_Defines.Buff_Info? bi;
    public Picture? ImgBuff;
    public SceneObject? goInfoPopup;
    /// <summary>
    /// True while a blink is running, which means that bView and dtCvtTime hold valid values.
    /// </summary>
    public bool bConvertFlag;

    /// <summary>Blink direction: true while fading in.</summary>
    public bool bView;

    public DateTime dtCvtTime;

    protected override void OnCreate()
    {
        ImgBuff = gameObject.GetComponent<Picture>();
        var area = gameObject.GetComponent<PointerArea>() ?? gameObject.AddComponent<PointerArea>();
        if (ImgBuff?.Sprite is { } sprite)
            area.Size = new Vector2(sprite.Width, sprite.Height);
    }

    public void SetBuff(G_Defines.Buff_Info _bi, SceneObject? _goInfoPopup)
    {
        goInfoPopup = _goInfoPopup;
        // SetBuff is called again every tick, so an entry of the same type and index only replaces
        // the reference. Going on would reload the sprite and clear bConvertFlag, and the blink
        // would never get past its first tick.
        if (bi is not null && bi.eType == _bi.eType && bi.nMulti_Index == _bi.nMulti_Index)
        {
            bi = _bi;
            return;
        }

        bi = _bi;
        if (ImgBuff is not null)
        {
            ImgBuff.Sprite = Resources.Load<Sprite>(ItemArt.Buff(bi.eType, bi.nMulti_Index));
            ImgBuff.Size = null;
            ImgBuff.Tint = Color.White;
        }

        if (gameObject.GetComponent<PointerArea>() is { } area && ImgBuff?.Sprite is { } sprite)
            area.Size = new Vector2(sprite.Width, sprite.Height);
        bConvertFlag = false;
    }

    public void Tick()
    {
        if (bi is null || ImgBuff is null)
            return;
        if (bi.nLifeTime >= BlinkBelowMs)
        {
            bConvertFlag = false;
            SetAlpha(1f);
            return;
        }

        if (!bConvertFlag)
        {
            // The first tick below only starts the blink.
            bConvertFlag = true;
            bView = false;
            dtCvtTime = GameClock.Now;
            return;
        }

        var f = G_Function.Instance;
        // The blink begins with a fade out, as bView starts false; 500 ms out and 500 ms in make a
        // cycle of about one second.
        var alpha = bView ? f.ScaleObj(dtCvtTime, 0f, 1f, BlinkHalfMs, 0) : f.ScaleObj(dtCvtTime, 1f, 0f, BlinkHalfMs, 0);
        SetAlpha(Math.Clamp(alpha, 0f, 1f));
        if (f.CheckTimeOver(dtCvtTime, BlinkHalfMs))
        {
            bView = !bView;
            dtCvtTime = GameClock.Now;
        }
    }

    public void OnPointerPress(PointerEvent e)
    {
        if (goInfoPopup is null || bi is null)
            return;
        goInfoPopup.SetActive(true);
        goInfoPopup.GetComponent<BuffInfoPopup>()?.SetBuffInfo(bi);
    }

    private void SetAlpha(float a)
    {
        // Writes the tint only when the alpha differs, so a steady icon is not touched each tick.
        if (ImgBuff!.Tint.a != a)
            ImgBuff.Tint = Color.White.WithAlpha(a);
    }
}
