namespace PaperFins.Platform;

/// <summary>
/// Game logic attached to an object. The lifecycle:
/// <list type="bullet">
/// <item><see cref="OnCreate"/> once, when the object is first active in the hierarchy (at creation, or at the first activation of an object made hidden);</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the behaviour becomes enabled-and-active or stops being so;</item>
/// <item><see cref="OnStart"/> once, at the start of the first frame in which it is enabled and active, before its first tick;</item>
/// <item><see cref="ITickable.Tick"/> every frame, in tree order (opt in by implementing <see cref="ITickable"/>);</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which the behaviour or its object was destroyed.</item>
/// </list>
/// Pointer, contact and app events arrive through the opt-in interfaces <see cref="IPointerPressHandler"/>,
/// <see cref="IPointerDragHandler"/>, <see cref="IPointerReleaseHandler"/>, <see cref="IContactHandler"/>,
/// <see cref="IAppPauseHandler"/> and <see cref="IAppClosingHandler"/>.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Started;
    internal bool EnableCalled;

    /// <summary>The object this behaviour sits on; the same as <see cref="Component.Owner"/>, by the name behaviours use.</summary>
    public SceneObject gameObject => Owner;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnDestroy() { }

    internal override void OnEnabledChanged()
    {
        var scene = Owner.Scene;
        if (scene is null)
            return;
        scene.MarkStructureChanged();
        if (!Owner.ActiveInHierarchy || !Created)
            return;
        if (Enabled)
            scene.Lifecycle.Enable(this);
        else
            scene.Lifecycle.Disable(this);
    }

    internal override void AfterClone()
    {
        Created = false;
        Started = false;
        EnableCalled = false;
    }
}

/// <summary>A behaviour that wants a call every frame.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Gets the press on the object's pointer area.</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEvent e);
}

/// <summary>Gets the drags after a press on the object's pointer area, wherever the pointer goes.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
}

/// <summary>Gets the release after a press on the object's pointer area, wherever the pointer is.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEvent e);
}

/// <summary>Gets contact reports for the colliders on the behaviour's own object.</summary>
public interface IContactHandler
{
    void OnContactBegin(Collider other);

    void OnContactStay(Collider other);

    void OnContactEnd(Collider other);
}

/// <summary>Told when the app is paused (minimised, sent to the background) and resumed.</summary>
public interface IAppPauseHandler
{
    void OnAppPause(bool paused);
}

/// <summary>Told once when the app is about to close.</summary>
public interface IAppClosingHandler
{
    void OnAppClosing();
}
