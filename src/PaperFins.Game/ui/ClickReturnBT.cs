using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Goes (back) to the main scene when released, or on two back presses within a second.</summary>
public sealed class ClickReturnBT : Behaviour, ITickable, IPointerReleaseHandler
{
    private const int DoublePressMs = 1000;

    public DateTime dExitClickTime = DateTime.MinValue;

    public void OnPointerRelease(PointerEvent e) => App.LoadScene(1);

    public void Tick()
    {
        if (!Input.BackKeyPressed)
            return;
        var sinceLast = G_Function.Instance.GetElapsedMs(dExitClickTime);
        dExitClickTime = GameClock.Now;
        if (sinceLast <= DoublePressMs)
            App.LoadScene(1);
    }
}
