using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>A buff's information window: its picture, the time it has left (live) and what it does.</summary>
public sealed class BuffInfoPopup : Behaviour, ITickable
{
    public Picture? ImgBuff;
    public TextLabel? txTime;
    public TextLabel? txExplan;
    public G_Defines.Buff_Info? binfo;

    private int nShownSeconds = -1;
    private G_Defines.LANGUAGE eShownLanguage = G_Defines.LANGUAGE.MAX;

    public void SetBuffInfo(G_Defines.Buff_Info _bi)
    {
        binfo = _bi;
        if (ImgBuff is not null)
        {
            ImgBuff.Sprite = Resources.Load<Sprite>(ItemArt.Buff(_bi.eType, _bi.nMulti_Index));
            ImgBuff.Size = null;
        }

        nShownSeconds = -1;
        eShownLanguage = G_Defines.LANGUAGE.MAX;
        Refresh();
    }

    public void Tick()
    {
        if (binfo is null)
            return;

        // A buff that ran out has nothing left to tell.
        if (binfo.nLifeTime <= 0)
        {
            binfo = null;
            gameObject.SetActive(false);
            return;
        }

        Refresh();
    }

    // Texts are rewritten only when what they show changes.
    private void Refresh()
    {
        var bi = binfo!;
        var seconds = Math.Max(bi.nLifeTime, 0) / 1000;
        if (seconds != nShownSeconds && txTime is not null)
        {
            nShownSeconds = seconds;
            txTime.Text = G_Function.Instance.GetTimeString(Math.Max(bi.nLifeTime, 0), 0);
        }

        var language = G_Data.Instance.eLanguage;
        if (language != eShownLanguage && txExplan is not null)
        {
            eShownLanguage = language;
            var texts = G_Text.Instance.txBuff_Explan[(int)language, (int)bi.eType].strText;
            txExplan.Text = bi.nMulti_Index >= 0 && bi.nMulti_Index < texts.Length ? texts[bi.nMulti_Index] : "";
        }
    }
}
