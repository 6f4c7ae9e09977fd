using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// Writes every save file when the app is paused or resumed, when the window is closing, and when its
/// scene is torn down (scene change or app end).
/// </summary>
public sealed class SaveMgr : Behaviour, IAppPauseHandler, IAppClosingHandler
{
    public void OnAppPause(bool paused) => SaveAll();

    public void OnAppClosing() => SaveAll();

    protected override void OnDestroy() => SaveAll();

    /// <summary>A drawing still open in the studio reaches its record first, or it would be lost with the app.</summary>
    private static void SaveAll()
    {
        Process_Sketch.StoreOpenDrawing();
        G_SaveCtr.Instance.SaveAll();
    }
}
