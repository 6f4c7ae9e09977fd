using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The gamepad's own buttons beyond the focus: Start opens the options (as their button does, when nothing
/// covers it), and the shoulder buttons step through the tabs of the window in front (the new-fish screen's
/// shapes, the shop's front, the bag, the options), as a tap on the tab would.
/// </summary>
public sealed class PadShortcuts : Behaviour, ITickable
{
    /// <summary>The options button.</summary>
    public string? strOptionButton;

    /// <summary>Each window's tabs, left to right, by object path (a window built when first shown has them from then on).</summary>
    public List<string[]> listTabRows = [];

    // The tab each row was last on, and whether the row showed at the last tick (a row that comes up starts on its first).
    private int[] nRowTab = [];
    private bool[] bRowShown = [];

    public void Tick()
    {
        var scene = Scene.Current;
        if (scene is null)
            return;
        if (nRowTab.Length != listTabRows.Count)
        {
            nRowTab = new int[listTabRows.Count];
            bRowShown = new bool[listTabRows.Count];
        }

        var front = -1;
        for (var r = 0; r < listTabRows.Count; r++)
        {
            var tabs = listTabRows[r];
            var shown = false;
            for (var i = 0; i < tabs.Length; i++)
            {
                if (Area(scene, tabs[i]) is not { } area || !scene.Focus.CanTake(area))
                    continue;
                shown = true;
                if (scene.Pointer.Pressed == area.Owner)
                    nRowTab[r] = i;
            }

            if (shown && !bRowShown[r])
                nRowTab[r] = 0;
            bRowShown[r] = shown;
            if (shown)
                front = r;
        }

        if (Input.PadPressed(PadButtons.Start) && strOptionButton is not null && Area(scene, strOptionButton) is { } option && scene.Focus.CanTake(option))
            scene.Focus.Tap(option);

        var step = (Input.PadPressed(PadButtons.RightShoulder) ? 1 : 0) - (Input.PadPressed(PadButtons.LeftShoulder) ? 1 : 0);
        if (step == 0 || front < 0)
            return;
        // Only the tabs there are step in turn (a window may have fewer than its row names).
        var row = listTabRows[front];
        for (var tried = 0; tried < row.Length; tried++)
        {
            nRowTab[front] = (nRowTab[front] + step + row.Length) % row.Length;
            if (Area(scene, row[nRowTab[front]]) is { } tab && scene.Focus.CanTake(tab))
            {
                scene.Focus.Tap(tab);
                return;
            }
        }
    }

    private static PointerArea? Area(Scene scene, string path) => scene.Find(path)?.GetComponent<PointerArea>();
}
