namespace PaperFins.Platform;

/// <summary>
/// Calls behaviours' lifecycle methods with the timing the game relies on, and catches what they throw
/// so that one faulty behaviour cannot stop the frame (the test host rethrows instead).
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// May hold a behaviour twice, when it is enabled, disabled and enabled again before a frame;
    /// the Started check drops the second entry.
    /// </summary>
    private List<Behaviour> startQueue = [];
    private List<Behaviour> startKeep = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<object> destroying = [];

    /// <summary>When true, exceptions from behaviours propagate (tests want to see them); see <see cref="EngineContext.RethrowExceptions"/>.</summary>
    public static bool RethrowExceptions
    {
        get => EngineContext.Current.RethrowExceptions;
        set => EngineContext.Current.RethrowExceptions = value;
    }

    public void Activate(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        if (!b.Created)
        {
            b.Created = true;
            Call(b, static x => x.OnCreate(), "OnCreate");
            if (b.IsDestroyed || !b.Owner.ActiveInHierarchy)
                return;
        }

        if (b.Enabled)
            Enable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.EnableCalled || b.IsDestroyed)
            return;
        // Activate comes back here with Created set, so this recurses once at most, and only if
        // the behaviour is Enabled.
        if (!b.Created)
        {
            Activate(b);
            return;
        }

        b.EnableCalled = true;
        if (!b.Started)
            startQueue.Add(b);
        Call(b, static x => x.OnEnable(), "OnEnable");
    }

    public void Disable(Behaviour b)
    {
        if (!b.EnableCalled)
            return;
        b.EnableCalled = false;
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>First-frame calls for behaviours enabled since the last frame began.</summary>
    public void RunStarts()
    {
        if (startQueue.Count == 0)
            return;
        (startQueue, startKeep) = (startKeep, startQueue);
        // Already empty unless an exception rethrown from OnStart skipped the clear at the end of
        // an earlier run.
        startQueue.Clear();
        // Behaviours enabled by an OnStart go into the other list, so this loop isn't disturbed
        // and they start next frame.
        foreach (var b in startKeep)
        {
            if (b.IsDestroyed || b.Started)
                continue;
            if (!b.IsActiveAndEnabled || !b.EnableCalled)
                continue; // queued again when next enabled
            b.Started = true;
            Call(b, static x => x.OnStart(), "OnStart");
        }

        startKeep.Clear();
    }

    public void QueueDestroy(object target) => destroyQueue.Add(target);

    public bool HasPendingDestroys => destroyQueue.Count > 0;

    /// <summary>End of frame: destroyed objects get their last calls and leave the scene.</summary>
    public void FlushDestroys()
    {
        // An OnDestroy can queue further targets; they land in destroyQueue, not in the list being
        // walked, and go in another round of the same flush.
        while (destroyQueue.Count > 0)
        {
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in destroying)
            {
                switch (target)
                {
                    case SceneObject o when !o.IsDestroyed:
                        CallDestroyRecursive(o);
                        o.DestroyNow();
                        break;
                    case Component c when !c.IsDestroyed && c.IsAttached:
                        // Runs before the removal, so OnDisable and OnDestroy can still use Owner.
                        if (c is Behaviour b)
                            CallDestroy(b);
                        c.Owner.RemoveComponentNow(c);
                        break;
                }
            }

            destroying.Clear();
        }
    }

    /// <summary>Tears a whole subtree down at once (scene unload).</summary>
    public void DestroyImmediately(SceneObject o)
    {
        CallDestroyRecursive(o);
        o.DestroyNow();
    }

    public static void Call<T>(T target, Action<T> call, string what) where T : Behaviour
    {
        if (RethrowExceptions)
        {
            call(target);
            return;
        }

        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Report(target, what, e);
        }
    }

    /// <summary>As <see cref="Call{T}(T, Action{T}, string)"/>, with an argument given apart so that a static lambda does (no closure made per call).</summary>
    public static void Call<T, TArg>(T target, in TArg arg, Action<T, TArg> call, string what) where T : Behaviour
    {
        if (RethrowExceptions)
        {
            call(target, arg);
            return;
        }

        try
        {
            call(target, arg);
        }
        catch (Exception e)
        {
            Report(target, what, e);
        }
    }

    public static void Report(Behaviour target, string what, Exception e) =>
        DebugLog.Error($"{target.GetType().Name}.{what} on '{(target.IsAttached ? target.Owner.Name : "?")}' threw: {e}");

    /// <summary>
    /// A parent's behaviours get their calls before those of its children, and the callers run
    /// DestroyNow only after the whole subtree has had them.
    /// </summary>
    private void CallDestroyRecursive(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed)
                CallDestroy(b);
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            CallDestroyRecursive(children[i]);
    }

    /// <summary>
    /// OnDisable comes first, and only if OnEnable was due and called. A behaviour whose object was
    /// never active has Created false and gets neither call.
    /// </summary>
    private void CallDestroy(Behaviour b)
    {
        Disable(b);
        if (b.Created)
            Call(b, static x => x.OnDestroy(), "OnDestroy");
    }
}
