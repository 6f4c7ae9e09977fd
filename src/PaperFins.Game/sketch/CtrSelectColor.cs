using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Shows which colour or stamp of a panel is chosen: the chosen crayon or pen sticks out towards the paper,
/// the chosen paint pot shows its lit picture, the chosen stamp sticks out; the chosen item is outlined.
/// </summary>
public sealed class CtrSelectColor : Behaviour, ITickable
{
    /// <summary>How far the chosen crayon, pen or stamp sticks out towards the paper.</summary>
    public const float StickOut = 40f;

    /// <summary>Optional highlight frame that follows the chosen item.</summary>
    public SceneObject? goOutLine;

    /// <summary>0 sliding items, 1 paint pots that change picture, 2 stamps, anything else no visual.</summary>
    public int nTool_Type;

    /// <summary>The object whose children are the items, in colour order (stamp number order for stamps).</summary>
    public SceneObject? goItemRoot;

    public G_Signal_Sketch.TOOL_COLOR eBeforeColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
    public List<Picture> SubObj = [];
    public float fPosX_NotSel;
    public float fPosX_Sel;

    protected override void OnCreate()
    {
        var root = goItemRoot ?? gameObject;
        SubObj = [.. root.Children.Select(c => c.GetComponent<Picture>()).OfType<Picture>()];
        fPosX_NotSel = SubObj.Count > 0 ? SubObj[0].Owner.Transform.LocalPosition.X : 0f;
        fPosX_Sel = fPosX_NotSel - StickOut;
        eBeforeColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
        ActiveColor((int)G_Signal_Sketch.Instance.eSelColor);
    }

    public void Tick()
    {
        var now = G_Signal_Sketch.Instance.eSelColor;
        if (now != eBeforeColor)
            ActiveColor((int)now);
    }

    /// <summary>The paint pot picture for a colour value 0..12 ("_a" normal, "_b" chosen is added by the caller).</summary>
    public static string GetPaintName(int nIdx) => nIdx is >= 0 and < 13 ? PotNames[nIdx] : "";

    private static readonly string[] PotNames =
    [
        "2_sketch/paint_13rainbow", "2_sketch/paint_01red", "2_sketch/paint_02orange", "2_sketch/paint_03yellow",
        "2_sketch/paint_04green", "2_sketch/paint_05blue", "2_sketch/paint_06purple", "2_sketch/paint_07brown",
        "2_sketch/paint_08white", "2_sketch/paint_09gray", "2_sketch/paint_10black", "2_sketch/paint_11silver",
        "2_sketch/paint_12gold",
    ];

    public void ActiveColor(int nIdx)
    {
        var before = (int)eBeforeColor;
        switch (nTool_Type)
        {
            case 0:
                Slide(before, fPosX_NotSel);
                Slide(nIdx, fPosX_Sel);
                Outline(before, false);
                Outline(nIdx, true);
                FrameOn(nIdx);
                break;
            case 1:
                Pot(before, "_a");
                Pot(nIdx, "_b");
                Outline(before, false);
                Outline(nIdx, true);
                FrameOn(nIdx);
                break;
            case 2:
                Slide(before - 1, fPosX_NotSel);
                Slide(nIdx - 1, fPosX_Sel);
                Outline(before - 1, false);
                Outline(nIdx - 1, true);
                break;
        }

        eBeforeColor = G_Signal_Sketch.Instance.eSelColor;
    }

    private Picture? Item(int k) => k >= 0 && k < SubObj.Count ? SubObj[k] : null;

    private void Slide(int k, float x)
    {
        if (Item(k) is not { } p)
            return;
        var at = p.Owner.Transform.LocalPosition;
        p.Owner.Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    private void Pot(int k, string look)
    {
        if (Item(k) is { } p && GetPaintName(k) is { Length: > 0 } name)
            p.Sprite = Resources.Load<Sprite>(name + look);
    }

    private void Outline(int k, bool on)
    {
        if (Item(k)?.Owner.GetComponent<ImgOutLine>() is { } outline)
            outline.bOutLineRender = on;
    }

    private void FrameOn(int k)
    {
        if (goOutLine is not null && Item(k) is { } p)
            goOutLine.Transform.Position = p.Owner.Transform.Position;
    }
}
