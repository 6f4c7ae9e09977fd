using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// "Save picture" on the drawing screen: the drawing as the bowl will show it (the finished fish picture, made
/// the way leaving the screen makes it) as a PNG in the pictures folder; a notice says where.
/// </summary>
public sealed class BTSaveDrawing : Behaviour, IPointerPressHandler
{
    public Process_Sketch? scSketch;

    /// <summary>Where the last picture went (for the notice and the tests).</summary>
    public string? strLastPath;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        // A shape being drawn is saved as the preview swims it: its body so far in white, the outline on top.
        if (scSketch is { bShapeMode: true, ShapePreview: { } shape })
        {
            strLastPath = PictureFiles.SaveDrawingAndTell(shape.Clone()) ?? strLastPath;
            return;
        }

        if (scSketch is not { txPaper: { } paper, txOrignal: { } reference, txFishLine: { } line })
            return;
        var finished = new Texture(paper.Width, paper.Height, "saved picture");
        FishComposer.Compose(paper, reference, line, finished);
        strLastPath = PictureFiles.SaveDrawingAndTell(finished) ?? strLastPath;
    }
}
