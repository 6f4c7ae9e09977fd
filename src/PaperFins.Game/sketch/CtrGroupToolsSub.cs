using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A tool's colour or stamp panel: slides in from the right when shown and starts on rainbow (no stamp).</summary>
public sealed class CtrGroupToolsSub : Behaviour, ITickable
{
    public Vector3 vPos_Hiden = new(700f, -55f, 0f);
    public Vector3 vPos_View = new(430f, -55f, 0f);
    public DateTime dtCtrTime;
    public bool bIntro;

    private SlideIn slide;

    protected override void OnEnable()
    {
        slide.Start(Transform, vPos_Hiden);
        (dtCtrTime, bIntro) = (slide.dtCtrTime, slide.bIntro);
        G_Signal_Sketch.Instance.eSelColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
    }

    public void Tick()
    {
        slide.Step(Transform, vPos_Hiden, vPos_View);
        bIntro = slide.bIntro;
    }
}
