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
        if (signal.nClickTool is < 0 or > (int)G_Signal_Sketch.TOOLS.PICKER)
            return;
        var tool = (G_Signal_Sketch.TOOLS)signal.nClickTool;
        var studio = StudioSignals.Instance;
        if (tool == G_Signal_Sketch.TOOLS.PICKER && signal.eSelectTool != G_Signal_Sketch.TOOLS.PICKER)
        {
            studio.ePickReturn = signal.eSelectTool is G_Signal_Sketch.TOOLS.CRAYON or G_Signal_Sketch.TOOLS.PEN or G_Signal_Sketch.TOOLS.PAINT
                ? signal.eSelectTool
                : G_Signal_Sketch.TOOLS.CRAYON;
        }

        Show(tool);
        signal.eSelectTool = tool;
        signal.nClickTool = -1;
        if (studio.bPicked)
        {
            // After the panel is shown: a panel sliding in afresh starts on rainbow.
            studio.bPicked = false;
            signal.eSelColor = SketchColours.Own(0);
        }
    }

    private void Show(G_Signal_Sketch.TOOLS tool)
    {
        // The eraser has no colours, so no panel shows; the picker keeps the panel of the tool it picks for.
        SceneObject?[] groups = [goGroup_Crayon, goGroup_Paint, goGroup_Stamp, goGroup_Pen];
        for (var i = 0; i < groups.Length && tool != G_Signal_Sketch.TOOLS.PICKER; i++)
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
