namespace PaperFins.Platform;

/// <summary>
/// One loaded scene: its root objects and the per-frame machinery (lifecycle calls, contacts, pointer
/// routing). Exactly one scene is current while the game runs. Roots are made with <see cref="CreateObject"/>,
/// children with a parent.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<ITickable> ticking = [];
    private readonly List<Behaviour> tickingOwners = [];
    private readonly List<Animator> animators = [];
    private int builtVersion = -1;

    public Scene(int index, string name)
    {
        Index = index;
        Name = name;
        Contacts = new ContactWorld(this);
        Pointer = new PointerRouter(this);
        Focus = new KeyFocus(this);
    }

    /// <summary>The scene the frame runs on (of the current <see cref="EngineContext"/>).</summary>
    public static Scene? Current
    {
        get => EngineContext.Current.Scene;
        internal set => EngineContext.Current.Scene = value;
    }

    public int Index { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Goes up whenever objects, components, activation or enabling change.</summary>
    public int StructureVersion { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    public ContactWorld Contacts { get; }

    public PointerRouter Pointer { get; }

    /// <summary>The focus of keys and gamepad.</summary>
    public KeyFocus Focus { get; }

    /// <summary>The pointer moved by the gamepad's right stick or the arrows.</summary>
    public VirtualPointer VirtualPointer { get; } = new();

    /// <summary>Makes a root object of this scene, active, at the origin.</summary>
    public SceneObject CreateObject(string name) => SceneObject.CreateRoot(name, this);

    /// <summary>Copies an object with its children and components as a root of this scene.</summary>
    public SceneObject Instantiate(SceneObject original) => Cloner.Clone(original, this, null);

    /// <summary>A root, or an object below one, by a path of names ("Root/Child").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != first)
                continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Every component of a type in the scene, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in roots)
            result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }

    /// <summary>Every object in the scene, in tree order (pre-order, children in order).</summary>
    public List<SceneObject> AllObjects()
    {
        var result = new List<SceneObject>();
        foreach (var root in roots)
            Collect(root, result);
        return result;

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            into.Add(o);
            foreach (var child in o.Children)
                Collect(child, into);
        }
    }

    internal void MarkStructureChanged() => StructureVersion++;

    internal void AddRoot(SceneObject o)
    {
        roots.Add(o);
        MarkStructureChanged();
    }

    internal void AddRootOnly(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        MarkStructureChanged();
    }

    /// <summary>One frame: first-frame calls, contact steps, pointer events, ticks, animation, then destruction.</summary>
    internal void RunFrame(float deltaSeconds, in PointerInput pointer)
    {
        Lifecycle.RunStarts();
        RebuildListsIfChanged();
        Contacts.Advance(deltaSeconds);
        Pointer.Dispatch(pointer);
        for (var i = 0; i < ticking.Count; i++)
        {
            var owner = tickingOwners[i];
            if (!owner.Started || !owner.EnableCalled || owner.IsDestroyed)
                continue;
            if (Lifecycle.RethrowExceptions)
            {
                ticking[i].Tick();
                continue;
            }

            try
            {
                ticking[i].Tick();
            }
            catch (Exception e)
            {
                Lifecycle.Report(owner, "Tick", e);
            }
        }

        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.IsActiveAndEnabled)
                a.Advance(deltaSeconds);
        }

        Lifecycle.FlushDestroys();
    }

    /// <summary>Tells every active behaviour that handles it that the app was paused or resumed.</summary>
    internal void BroadcastPause(bool paused)
    {
        foreach (var h in FindAll<IAppPauseHandler>())
        {
            if (h is Behaviour b && b.EnableCalled)
                Lifecycle.Call(b, x => ((IAppPauseHandler)x).OnAppPause(paused), "OnAppPause");
        }
    }

    internal void BroadcastClosing()
    {
        foreach (var h in FindAll<IAppClosingHandler>())
        {
            if (h is Behaviour b && b.EnableCalled)
                Lifecycle.Call(b, static x => ((IAppClosingHandler)x).OnAppClosing(), "OnAppClosing");
        }
    }

    /// <summary>Destroys every object of the scene at once, with their last calls.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            Lifecycle.DestroyImmediately(root);
        Lifecycle.FlushDestroys();
        roots.Clear();
    }

    internal void RebuildListsIfChanged()
    {
        if (builtVersion == StructureVersion)
            return;
        builtVersion = StructureVersion;
        ticking.Clear();
        tickingOwners.Clear();
        animators.Clear();
        Contacts.BeginRebuild();
        foreach (var root in roots)
            Gather(root);
    }

    private void Gather(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            switch (c)
            {
                case ITickable t when c is Behaviour b:
                    ticking.Add(t);
                    tickingOwners.Add(b);
                    break;
                case Collider col:
                    Contacts.Add(col);
                    break;
                case Animator a:
                    animators.Add(a);
                    break;
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i]);
    }
}
