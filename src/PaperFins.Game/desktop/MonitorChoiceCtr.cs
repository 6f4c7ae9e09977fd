using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The options' monitor list, one monitor at a time with its number, name and size, stepped through with the
/// arrows beside it. The monitor shown is the one full screen and the desk windows use; the host moves a full
/// screen there at once.
/// </summary>
public sealed class MonitorChoiceCtr : Behaviour, ITickable
{
    /// <summary>Scene-set: the label, and the size and width it is shown in at most.</summary>
    public TextLabel? txMonitor;

    public float fFontSize = 16f;

    public float fFitWidth = 240f;

    private int nShownSeen = -1;
    private int nShownIndex = -1;
    private G_Defines.LANGUAGE eShownLanguage = G_Defines.LANGUAGE.MAX;

    protected override void OnEnable()
    {
        nShownSeen = -1;
        Follow();
    }

    public void Tick() => Follow();

    /// <summary>The next (<paramref name="step"/> 1) or the previous (-1) monitor, round the list.</summary>
    public void Step(int step)
    {
        var signals = DesktopSignals.Instance;
        var count = signals.listMonitors.Count;
        if (count == 0)
            return;
        var next = ((signals.MonitorInUse() + step) % count + count) % count;
        // The primary one is kept as "the primary one", so it follows the machine's own choice of primary.
        signals.strMonitor = next == 0 ? "" : signals.listMonitors[next].Name;
        Follow();
    }

    /// <summary>What the label says for monitor <paramref name="index"/> of the list, in <paramref name="language"/>.</summary>
    public static string Describe(DesktopSignals.Monitor monitor, int index, G_Defines.LANGUAGE language)
    {
        var text = $"{index + 1}  {monitor.Name}  {monitor.Width} × {monitor.Height}";
        if (index != 0)
            return text;
        var l = (int)language;
        return text + "  (" + DesktopTexts.PrimaryMonitor[l >= 0 && l < DesktopTexts.PrimaryMonitor.Length ? l : 0] + ")";
    }

    private void Follow()
    {
        var signals = DesktopSignals.Instance;
        var index = signals.MonitorInUse();
        var language = G_Data.Instance.eLanguage;
        if (txMonitor is null || (signals.nMonitorsSeen == nShownSeen && index == nShownIndex && language == eShownLanguage))
            return;
        nShownSeen = signals.nMonitorsSeen;
        nShownIndex = index;
        eShownLanguage = language;
        txMonitor.Text = signals.listMonitors.Count > index ? Describe(signals.listMonitors[index], index, language) : "-";
        CaptionFit.Shrink(txMonitor, fFontSize, fFitWidth);
    }
}
