using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// A volume slider: its touch box starts at the object and reaches <see cref="fWidth"/> to the right. Pressing
/// or dragging sets the volume live, always within 0..1.
/// </summary>
public sealed class OptionSoundCtr : Behaviour, IPointerPressHandler, IPointerDragHandler
{
    public bool bBGM;

    /// <summary>The fill bar, drawn through this mask, whose width shows the volume.</summary>
    public Mask? goMaskVolumeBox;

    /// <summary>The knob that rides on the fill's end.</summary>
    public SceneObject? goKnob;

    public float fVolume;
    public float fWidth;
    public float fHeight;

    protected override void OnEnable()
    {
        if (gameObject.GetComponent<PointerArea>() is { } box)
            (fWidth, fHeight) = (box.Size.X, box.Size.Y);
        var data = G_Data.Instance;
        fVolume = bBGM ? data.fVolumeBGM : data.fVolumeSound;
        Apply(fVolume);
    }

    // The press is clamped as the drag is: a press on the box's very edge must not give a volume above 1 or below 0.
    public void OnPointerPress(PointerEvent e) => SetFromPointer();

    public void OnPointerDrag(PointerEvent e) => SetFromPointer();

    private void SetFromPointer()
    {
        var left = Transform.Position.X;
        var x = Math.Clamp(G_Function.Instance.GetMousePos().X, left, left + fWidth);
        fVolume = fWidth <= 0f ? 0f : (x - left) / fWidth;
        Apply(fVolume);
    }

    private void Apply(float v)
    {
        var data = G_Data.Instance;
        if (data.cSoundMgr is { } sound)
        {
            if (bBGM)
                sound.SetVolume_BGM(v);
            else
                sound.SetVolume_Sound(v);
        }
        else if (bBGM)
        {
            data.fVolumeBGM = v;
        }
        else
        {
            data.fVolumeSound = v;
        }
        BarMask.SetWidth(goMaskVolumeBox, fWidth * v, fHeight);
        if (goKnob is not null)
            goKnob.Transform.LocalPosition = new Vector3(fWidth * v, goKnob.Transform.LocalPosition.Y, goKnob.Transform.LocalPosition.Z);
    }
}
