/*
 * Records lifecycle calls and ticks as "label.event" strings, so that probes given the same list
 * show their relative order.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

/// <summary>A behaviour that writes every call it gets into a shared journal.</summary>
internal class Probe : Behaviour, ITickable
{
    public List<string> Journal = [];
    public string Label = "";
    public Action? OnTick;

    protected internal override void OnCreate() => Journal.Add(Label + ".create");

    protected internal override void OnEnable() => Journal.Add(Label + ".enable");

    protected internal override void OnDisable() => Journal.Add(Label + ".disable");

    protected internal override void OnStart() => Journal.Add(Label + ".start");

    protected internal override void OnDestroy() => Journal.Add(Label + ".destroy");

    public void Tick()
    {
        Journal.Add(Label + ".tick");
        // Runs after the entry is written, so whatever the callback journals comes after this
        // tick.
        OnTick?.Invoke();
    }

    public static Probe On(SceneObject o, string label, List<string> journal)
    {
        // Label and journal are set before attaching, so callbacks made while attaching already
        // write to the right list.
        var p = new Probe { Label = label, Journal = journal };
        return o.AddComponent(p);
    }
}
