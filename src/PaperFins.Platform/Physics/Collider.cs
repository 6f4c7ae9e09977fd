using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// A 2D contact shape on its object, scaled and rotated with it. A pair of colliders reports contacts
/// when at least one is a trigger and at least one belongs to a <see cref="Body"/> (its own object's or
/// the nearest one above), and the two do not belong to the same body.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    internal int Id { get; private set; } = Interlocked.Increment(ref nextId);

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>
    /// The tags of the colliders that the contact handlers on this object react to; null: any. A contact that
    /// neither side's handlers react to is never reported, which spares a crowded bowl thousands of calls a second.
    /// </summary>
    public string[]? ContactTags { get; set; }

    /// <summary>The tag of the collider's object.</summary>
    public string Tag => Owner.Tag;

    /// <summary>The body this collider moves with, if any.</summary>
    public Body? AttachedBody => Owner.GetComponentInParent<Body>();

    /// <summary>
    /// The contact handlers on the collider's object, in component order. Kept between steps, because
    /// a full bowl reports thousands of contacts a second; looked up again when the object's components change.
    /// </summary>
    internal Behaviour[] ContactHandlers
    {
        get
        {
            if (handlersVersion != Owner.ComponentsVersion)
            {
                handlers = [.. Owner.Components.OfType<Behaviour>().Where(static b => b is IContactHandler)];
                handlersVersion = Owner.ComponentsVersion;
            }

            return handlers;
        }
    }

    /// <summary><see cref="AttachedBody"/>, looked up again only when some object's parent or components have changed.</summary>
    internal Body? Body
    {
        get
        {
            if (bodyVersion != SceneObject.TreeVersion)
            {
                body = AttachedBody;
                bodyVersion = SceneObject.TreeVersion;
            }

            return body;
        }
    }

    private Behaviour[] handlers = [];
    private int handlersVersion = -1;
    private Body? body;
    private int bodyVersion = -1;

    internal override void AfterClone()
    {
        Id = Interlocked.Increment(ref nextId);
        handlersVersion = -1;
        bodyVersion = -1;
    }
}

/// <summary>A circle of <see cref="Radius"/> local units.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 50f;
}

/// <summary>A box of <see cref="Size"/> local units whose edges may be rounded by <see cref="EdgeRadius"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Rounds the box: the shape is grown outwards by this radius, with round corners.</summary>
    public float EdgeRadius { get; set; }
}

/// <summary>A kinematic body: it moves only where behaviours put it and lets its colliders report contacts.</summary>
public sealed class Body : Component
{
    /// <summary>Always true: the game moves every body itself.</summary>
    public bool IsKinematic { get; set; } = true;
}
