namespace PaperFins.Desktop;

/// <summary>
/// The modifiers held with each key press, from the window's events. The window library queues the keys
/// pressed but not what was held with each, and by the time it is asked a quick Ctrl+Shift+Z has let go of
/// Shift again. Its queue has one entry for each event it takes as a new press; those are told apart here
/// as it tells them: not a key already down (a repeat), not a second press of a key at the very time of its
/// last (the input method handing a press back). The library asks the X server to send a held key's repeats
/// as presses alone; a server that cannot sends an up and a down for each, which leaves the two counts
/// apart, and the window then goes by the library's states.
/// </summary>
internal sealed class KeyPressModifiers
{
    private readonly bool[] down = new bool[256];
    private readonly ulong[] lastPress = new ulong[256];
    private readonly List<uint> states = [];

    /// <summary>The state masks of the new presses among <paramref name="events"/>, oldest first.</summary>
    public IReadOnlyList<uint> Presses(IReadOnlyList<WindowEvent> events)
    {
        states.Clear();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Code > 255)
                continue;
            if (e.Kind == WindowEventKind.KeyUp)
            {
                down[e.Code] = false;
            }
            else if (e.Kind == WindowEventKind.KeyDown && e.Code != 0)
            {
                var again = lastPress[e.Code] == e.Time;
                lastPress[e.Code] = e.Time;
                if (again || down[e.Code])
                    continue;
                down[e.Code] = true;
                states.Add(e.State);
            }
        }

        return states;
    }

    /// <summary>Forgets which keys are down (the window lost the keyboard, and the library let them all go).</summary>
    public void Forget() => Array.Clear(down);
}
