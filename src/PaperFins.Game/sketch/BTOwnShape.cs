using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The buttons of own shapes that are no fish type and no sheet signal of their own: the new-fish screen's
/// "My shape" tab and "Edit shape" beside a drawn sheet. Each sets its command directly, as the back button's is.
/// </summary>
public sealed class BTOwnShape : Behaviour, IPointerPressHandler
{
    /// <summary>Scene-set: true for "Edit shape", false for the tab.</summary>
    public bool bEditShape;

    public void OnPointerPress(PointerEvent e)
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (bEditShape)
            command.bBtEditShape = true;
        else
            command.bFishOwnShape = true;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}

/// <summary>A shape-mode tool button on the drawing screen: the thin or thick outline pen, the outline eraser, or "Done".</summary>
public sealed class BTShapeTool : Behaviour, IPointerPressHandler
{
    /// <summary>Scene-set: the canvas, and the tool (<see cref="Process_Sketch.SHAPE_DONE"/> for "Done").</summary>
    public Process_Sketch? scSketch;
    public int nTool;

    public void OnPointerPress(PointerEvent e)
    {
        if (scSketch is null)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        if (nTool == Process_Sketch.SHAPE_DONE)
            scSketch.FinishShape();
        else
            scSketch.ChooseShapeTool(nTool);
    }
}
