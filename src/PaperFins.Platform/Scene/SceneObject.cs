namespace PaperFins.Platform;

/// <summary>
/// A node of the scene tree: name, tag, placement, an active flag, children and components.
/// Roots are made by their scene (<see cref="Platform.Scene.CreateObject"/>), children under their parent;
/// one made with <see cref="CreateDetached"/> (templates) belongs to no scene and none of its behaviours run.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Makes a child of <paramref name="parent"/>, in its parent's scene (or detached with it).</summary>
    public SceneObject(string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Name = name;
        Transform = new Transform(this);
        SetParent(parent);
    }

    private SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Makes an object outside every scene, for templates.</summary>
    public static SceneObject CreateDetached(string name) => new(name);

    internal static SceneObject CreateRoot(string name, Scene scene)
    {
        var o = new SceneObject(name) { Scene = scene };
        scene.AddRoot(o);
        return o;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Goes up whenever a component is added to or removed from this object.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Goes up whenever any object gains or loses a component or a parent (activation aside).</summary>
    internal static int TreeVersion { get; private set; }

    /// <summary>The scene this object lives in; null for detached objects and destroyed ones.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>When set, pictures and pointer areas in this subtree without a layer of their own use this layer.</summary>
    public DrawLayer? LayerOverride { get; set; }

    /// <summary>When false, no pointer area in this subtree takes presses.</summary>
    public bool PointerEnabled { get; set; } = true;

    /// <summary>
    /// Makes the object's content when it is first shown (active in its hierarchy in a scene), just before the
    /// behaviours on it and below it are created: a window nobody opens costs nothing to build. Called once,
    /// then cleared; more than one may be chained with +=, and they run in that order.
    /// </summary>
    public Action<SceneObject>? BuildWhenFirstShown { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Activates or hides this object; behaviours below it are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene), keeping its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        }

        var world = Transform.Position;
        var worldRotation = Transform.Rotation;
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);

        Parent = parent;
        TreeVersion++;
        var newScene = parent is null ? Scene : parent.Scene;
        if (parent is not null)
            parent.children.Add(this);
        else
            newScene?.AddRootOnly(this);

        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.Rotation = worldRotation;
        }

        var oldScene = Scene;
        SetSceneRecursive(newScene);
        if (oldScene != newScene)
            ClearActiveFlagsRecursive();
        RefreshActiveInHierarchy();
        Scene?.MarkStructureChanged();
    }

    /// <summary>Adds a component; on an active object in a scene a new behaviour is created and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        TreeVersion++;
        if (Scene is not null)
        {
            Scene.MarkStructureChanged();
            if (ActiveInHierarchy && component is Behaviour b)
                Scene.Lifecycle.Activate(b);
        }

        return component;
    }

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }

        return null;
    }

    /// <summary>The first component of the type on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Every component of the type on this object and below it, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    /// <summary>The first component of the type on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }

        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or null.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
                return null;
            current = next;
        }

        return current;
    }

    /// <summary>True when this object is the other one or lies below it.</summary>
    public bool IsDescendantOf(SceneObject other)
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o == other)
                return true;
        }

        return false;
    }

    /// <summary>Copies an object with its children and components under a parent (roots: <see cref="Platform.Scene.Instantiate"/>).</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Cloner.Clone(original, parent.Scene, parent);
    }

    /// <summary>Destroys the object and its subtree at the end of this frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target.Scene is null)
        {
            target.DestroyNow();
            return;
        }

        target.Scene.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || !target.IsAttached)
            return;
        var scene = target.Owner.Scene;
        if (scene is null)
            target.Owner.RemoveComponentNow(target);
        else
            scene.Lifecycle.QueueDestroy(target);
    }

    public override string ToString() => $"SceneObject '{Name}'";

    internal void RemoveComponentNow(Component component)
    {
        component.IsDestroyed = true;
        component.OnRemoved();
        components.Remove(component);
        ComponentsVersion++;
        TreeVersion++;
        Scene?.MarkStructureChanged();
    }

    /// <summary>Takes the subtree out of the world: it no longer exists for anyone.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        var scene = Scene;
        MarkDestroyedRecursive();
        Parent = null;
        TreeVersion++;
        scene?.MarkStructureChanged();
    }

    internal void AddChildForClone(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        TreeVersion++;
    }

    internal void AddComponentForClone(Component component)
    {
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        TreeVersion++;
    }

    internal void SetActiveSelfForClone(bool value) => activeSelf = value;

    /// <summary>Brings a freshly cloned detached subtree into a scene: placement in the tree, then creation calls.</summary>
    internal void JoinScene(Scene? scene, SceneObject? parent)
    {
        Parent = parent;
        TreeVersion++;
        if (parent is not null)
            parent.children.Add(this);
        else
            scene?.AddRootOnly(this);
        SetSceneRecursive(scene);
        ClearActiveFlagsRecursive();
        RefreshActiveInHierarchy();
        scene?.MarkStructureChanged();
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var c in components)
        {
            c.IsDestroyed = true;
            c.OnRemoved();
        }

        foreach (var child in children)
            child.MarkDestroyedRecursive();
        Scene = null;
    }

    private void ClearActiveFlagsRecursive()
    {
        ActiveInHierarchy = false;
        foreach (var child in children)
            child.ClearActiveFlagsRecursive();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        if (now && Scene is not null && BuildWhenFirstShown is { } build)
        {
            BuildWhenFirstShown = null;
            build(this);
        }

        ActiveInHierarchy = now;
        Scene?.MarkStructureChanged();
        if (Scene is not null)
        {
            // Own behaviours first, then the children: a parent is ready before what it holds. Index loops:
            // a call may add components or children, and activation must not allocate.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b || b.IsDestroyed)
                    continue;
                if (now)
                    Scene.Lifecycle.Activate(b);
                else
                    Scene.Lifecycle.Disable(b);
            }
        }

        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActiveInHierarchy();
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        }

        foreach (var child in children)
            child.CollectComponents(result, includeInactive);
    }
}
