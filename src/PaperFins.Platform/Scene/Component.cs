namespace PaperFins.Platform;

/// <summary>
/// Something attached to a scene object: a behaviour, a picture, a collider and so on. Components are
/// made with <see cref="SceneObject.AddComponent{T}"/> and live as long as their object.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    internal bool IsAttached => owner is not null;

    /// <summary>Whether the component takes part (a disabled picture is not drawn, a disabled collider touches nothing).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    private bool enabled = true;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is not null && owner.ActiveInHierarchy;

    public Transform Transform => Owner.Transform;

    internal void Attach(SceneObject target) => owner = target;

    internal virtual void OnEnabledChanged() => Owner.Scene?.MarkStructureChanged();

    /// <summary>Called when the component leaves the world (its object destroyed, or itself removed).</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Called right after a clone copied this component's fields; resets state that must not be shared.</summary>
    internal virtual void AfterClone() { }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        copy.AfterClone();
        return copy;
    }
}
