using PaperFins.Platform;

/// <summary>
/// Writes every save file when the app is paused or resumed, when the window is closing, and when its
/// scene is torn down (scene change or app end).
/// </summary>
public sealed class SaveMgr : Behaviour, IAppPauseHandler, IAppClosingHandler
{
    public void OnAppPause(bool paused) => G_SaveCtr.Instance.SaveAll();

    public void OnAppClosing() => G_SaveCtr.Instance.SaveAll();

    protected override void OnDestroy() => G_SaveCtr.Instance.SaveAll();
}
