using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The tool bar: slides in when the drawing screen shows, then turns tool presses into the chosen tool and its
/// panel. Presses made during the slide wait in <c>nClickTool</c> until it ends.
/// </summary>
public sealed class CtrGroupTools : Behaviour, ITickable
{
    public SceneObject? goGroup_Crayon;
    public SceneObject? goGroup_Paint;
    public SceneObject? goGroup_Stamp;
    public SceneObject? goGroup_Pen;

    /// <summary>The tool buttons' pictures, by tool number: "_a" normal, "_b" chosen.</summary>
    public Picture?[] ImgTools = [];
    public Sprite?[] spToolNormal = [];
    public Sprite?[] spToolSelect = [];

    public Vector3 vPos_Hiden = new(-600f, -40f, 0f);
    public Vector3 vPos_View = new(-400f, -40f, 0f);
    public DateTime dtCtrTime;
    public bool bIntro;

    private SlideIn slide;

    protected override void OnEnable()
    {
        slide.Start(Transform, vPos_Hiden);
        (dtCtrTime, bIntro) = (slide.dtCtrTime, slide.bIntro);
        Show(G_Signal_Sketch.TOOLS.CRAYON);
    }

    public void Tick()
    {
        var ended = slide.Step(Transform, vPos_Hiden, vPos_View);
        bIntro = slide.bIntro;
        if (!ended)
            return;
        ProcessCtrTools();
    }

    public void ProcessCtrTools()
    {
        var signal = G_Signal_Sketch.Instance;
        if (signal.nClickTool is < 0 or > (int)G_Signal_Sketch.TOOLS.ERASER)
            return;
        var tool = (G_Signal_Sketch.TOOLS)signal.nClickTool;
        Show(tool);
        signal.eSelectTool = tool;
        signal.nClickTool = -1;
    }

    private void Show(G_Signal_Sketch.TOOLS tool)
    {
        // The eraser has no colours, so no panel shows.
        SceneObject?[] groups = [goGroup_Crayon, goGroup_Paint, goGroup_Stamp, goGroup_Pen];
        for (var i = 0; i < groups.Length; i++)
        {
            // A panel already showing keeps its colour: only a change of tool slides a panel in afresh.
            if (groups[i] is { } g && g.ActiveSelf != (i == (int)tool))
                g.SetActive(i == (int)tool);
        }

        for (var i = 0; i < ImgTools.Length; i++)
        {
            if (ImgTools[i] is { } pic)
                pic.Sprite = i == (int)tool ? Pick(spToolSelect, i) : Pick(spToolNormal, i);
        }
    }

    private static Sprite? Pick(Sprite?[] sprites, int i) => i < sprites.Length ? sprites[i] : null;
}
