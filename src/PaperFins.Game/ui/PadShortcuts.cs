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

    // The tabs found by path, found again when the scene's objects change; the tab each row was last on, and
    // whether the row showed at the last tick (a row that comes up starts on its first tab).
    private PointerArea?[][] areaRows = [];
    private PointerArea? areaOption;
    private int nFoundAt = -1;
    private int[] nRowTab = [];
    private bool[] bRowShown = [];

    public void Tick()
    {
        var scene = Scene.Current;
        if (scene is null)
            return;
        Find(scene);

        // Cheap each tick: which rows show, and which tab a press lands on.
        for (var r = 0; r < areaRows.Length; r++)
        {
            var row = areaRows[r];
            var shown = false;
            for (var i = 0; i < row.Length; i++)
            {
                if (row[i] is not { } tab || !tab.Owner.ActiveInHierarchy)
                    continue;
                shown = true;
                if (scene.Pointer.Pressed == tab.Owner)
                    nRowTab[r] = i;
            }

            if (shown && !bRowShown[r])
                nRowTab[r] = 0;
            bRowShown[r] = shown;
        }

        if (Input.PadPressed(PadButtons.Start) && areaOption is { } option && scene.Focus.CanTake(option))
            scene.Focus.Tap(option);

        var step = (Input.PadPressed(PadButtons.RightShoulder) ? 1 : 0) - (Input.PadPressed(PadButtons.LeftShoulder) ? 1 : 0);
        if (step != 0)
            StepTab(scene, step);
    }

    /// <summary>The front-most row whose tabs a tap reaches steps on, over the tabs there are.</summary>
    private void StepTab(Scene scene, int step)
    {
        for (var r = areaRows.Length - 1; r >= 0; r--)
        {
            var row = areaRows[r];
            if (!Array.Exists(row, t => t is not null && scene.Focus.CanTake(t)))
                continue;
            for (var tried = 0; tried < row.Length; tried++)
            {
                nRowTab[r] = (nRowTab[r] + step + row.Length) % row.Length;
                if (row[nRowTab[r]] is { } tab && scene.Focus.CanTake(tab))
                {
                    scene.Focus.Tap(tab);
                    return;
                }
            }

            return;
        }
    }

    private void Find(Scene scene)
    {
        if (nFoundAt == scene.StructureVersion && areaRows.Length == listTabRows.Count)
            return;
        nFoundAt = scene.StructureVersion;
        if (areaRows.Length != listTabRows.Count)
        {
            areaRows = new PointerArea?[listTabRows.Count][];
            nRowTab = new int[listTabRows.Count];
            bRowShown = new bool[listTabRows.Count];
        }

        for (var r = 0; r < listTabRows.Count; r++)
        {
            var paths = listTabRows[r];
            areaRows[r] ??= new PointerArea?[paths.Length];
            for (var i = 0; i < paths.Length; i++)
            {
                if (areaRows[r][i] is not { Owner.IsDestroyed: false })
                    areaRows[r][i] = Find(scene, paths[i])?.GetComponent<PointerArea>();
            }
        }

        if (areaOption is not { Owner.IsDestroyed: false } && strOptionButton is not null)
            areaOption = Find(scene, strOptionButton)?.GetComponent<PointerArea>();
    }

    /// <summary>
    /// An object by its path, read as characters: looked for again whenever the scene's objects change, while a
    /// window that is not built yet (or a tab this game has not) is missing, so it makes no garbage.
    /// </summary>
    private static SceneObject? Find(Scene scene, string path)
    {
        var rest = path.AsSpan();
        IReadOnlyList<SceneObject> level = scene.Roots;
        SceneObject? found = null;
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            found = null;
            for (var i = 0; i < level.Count; i++)
            {
                if (name.SequenceEqual(level[i].Name))
                {
                    found = level[i];
                    break;
                }
            }

            if (found is null)
                return null;
            level = found.Children;
        }

        return found;
    }
}
