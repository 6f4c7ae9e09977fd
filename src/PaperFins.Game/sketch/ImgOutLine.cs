using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// An outline around a picture, drawn by the picture's material from its four outline parameters. It follows
/// changes of colour, size and the enable flag; hidden, the outline is off.
/// </summary>
public sealed class ImgOutLine : Behaviour, ITickable
{
    public Color color = Color.White;
    public float outlineSize = 1f;
    public bool bOutLineRender = false;

    public Picture? ImgTarget;
    public cCtrData tBefore = new();

    /// <summary>The settings last applied.</summary>
    public sealed class cCtrData
    {
        public Color clr;
        public float nSize;
        public bool bEable;
    }

    protected override void OnEnable()
    {
        ImgTarget ??= gameObject.GetComponent<Picture>();
        UpdateOutline(true);
    }

    protected override void OnDisable() => UpdateOutline(false);

    public void Tick()
    {
        if (CheckChangeData())
            UpdateOutline(true);
    }

    public bool CheckChangeData() => tBefore.clr != color || tBefore.nSize != outlineSize || tBefore.bEable != bOutLineRender;

    public void UpdateOutline(bool outline)
    {
        if (ImgTarget is null)
            return;
        ImgTarget.FloatParameters["_Outline"] = outline ? 1f : 0f;
        ImgTarget.ColorParameters["_OutlineColor"] = color;
        ImgTarget.FloatParameters["_OutlineSize"] = outlineSize;
        ImgTarget.FloatParameters["_OutlineEnable"] = bOutLineRender ? 1f : 0f;
        tBefore.clr = color;
        tBefore.nSize = outlineSize;
        tBefore.bEable = bOutLineRender;
    }
}
