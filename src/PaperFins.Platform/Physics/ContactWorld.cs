using System.Numerics;
using System.Runtime.InteropServices;

namespace PaperFins.Platform;

/// <summary>
/// Finds overlapping collider pairs in fixed steps of 50 a second and reports begin, stay and end by
/// comparing each step's pairs with the previous step's. Reports go to the <see cref="IContactHandler"/>
/// behaviours on each collider's own object.
/// </summary>
public sealed class ContactWorld
{
    /// <summary>Contact steps per second.</summary>
    public const int StepsPerSecond = 50;

    private const double StepSeconds = 1.0 / StepsPerSecond;
    private const int MaxStepsPerFrame = 8;

    private readonly Scene scene;
    private readonly List<Collider> colliders = [];
    private Shape[] shapes = new Shape[64];
    private float[] sortKeys = new float[64];
    private int[] sortOrder = new int[64];
    private Bounds[] sweep = new Bounds[64];
    private int shapeCount;
    // This step's pairs and the last step's, in the order the sweep found them (a fish notices what comes first).
    private List<Pair> current = [];
    private List<Pair> previous = [];
    // Every open pair and the step it was last found in: one look-up per pair tells begin from stay.
    private readonly Dictionary<long, long> lastFound = [];
    private readonly List<IContactHandler> handlers = [];
    private double accumulator;

    internal ContactWorld(Scene scene) => this.scene = scene;

    /// <summary>Number of steps run so far.</summary>
    public long StepCount { get; private set; }

    internal void BeginRebuild() => colliders.Clear();

    internal void Add(Collider c) => colliders.Add(c);

    internal void Advance(float deltaSeconds)
    {
        accumulator += deltaSeconds;
        var steps = 0;
        // Frame times such as 1/60 s do not add up exactly in binary; a hair of slack keeps 50 steps a second.
        while (accumulator >= StepSeconds - 1e-5 && steps < MaxStepsPerFrame)
        {
            accumulator -= StepSeconds;
            steps++;
            Step();
        }

        if (steps == MaxStepsPerFrame)
            accumulator = 0;
    }

    /// <summary>Runs one contact step now.</summary>
    public void Step()
    {
        StepCount++;
        BuildShapes();
        (previous, current) = (current, previous);
        current.Clear();
        FindPairs();
        Report();
    }

    private void BuildShapes()
    {
        shapeCount = 0;
        if (shapes.Length < colliders.Count)
            shapes = new Shape[colliders.Count * 2];
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            shapes[shapeCount++] = Shape.Of(c);
        }

        // Sweep order: by left edge. Sorting primitive keys with an index array allocates nothing.
        if (sortKeys.Length < shapeCount)
        {
            sortKeys = new float[shapes.Length];
            sortOrder = new int[shapes.Length];
        }

        for (var i = 0; i < shapeCount; i++)
        {
            sortKeys[i] = shapes[i].MinX;
            sortOrder[i] = i;
        }

        Array.Sort(sortKeys, sortOrder, 0, shapeCount);

        // The sweep reads the bounds in order from one small array rather than hopping about the shapes.
        if (sweep.Length < shapeCount)
            sweep = new Bounds[sortKeys.Length];
        for (var i = 0; i < shapeCount; i++)
        {
            ref var s = ref shapes[sortOrder[i]];
            sweep[i] = new Bounds(s.MinX, s.MaxX, s.MinY, s.MaxY);
        }
    }

    private void FindPairs()
    {
        for (var i = 0; i < shapeCount; i++)
        {
            var box = sweep[i];
            for (var j = i + 1; j < shapeCount; j++)
            {
                ref var other = ref sweep[j];
                if (other.MinX > box.MaxX)
                    break;
                if (other.MinY > box.MaxY || other.MaxY < box.MinY)
                    continue;
                ref var a = ref shapes[sortOrder[i]];
                ref var b = ref shapes[sortOrder[j]];
                if (!a.Trigger && !b.Trigger)
                    continue;
                if (a.Body is null && b.Body is null)
                    continue;
                if (a.Body == b.Body)
                    continue;
                if (!Shape.Heeds(in a, in b) && !Shape.Heeds(in b, in a))
                    continue;
                if (Shape.Overlap(in a, in b))
                    Found(a.Collider, b.Collider);
            }
        }
    }

    private void Found(Collider a, Collider b)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        ref var step = ref CollectionsMarshal.GetValueRefOrAddDefault(lastFound, key, out var open);
        if (open && step == StepCount)
            return;
        // An open pair was found in the last step: pairs not found again are ended (and forgotten) every step.
        current.Add(new Pair(key, a, b, open ? ContactKind.Stay : ContactKind.Begin));
        step = StepCount;
    }

    private void Report()
    {
        foreach (var pair in current)
            Send(in pair, pair.Kind);

        foreach (var pair in previous)
        {
            if (lastFound[pair.Key] == StepCount)
                continue;
            lastFound.Remove(pair.Key);
            Send(in pair, ContactKind.End);
        }
    }

    private void Send(in Pair pair, ContactKind kind)
    {
        Deliver(pair.A, pair.B, kind);
        Deliver(pair.B, pair.A, kind);
    }

    private void Deliver(Collider self, Collider other, ContactKind kind)
    {
        if (self.IsDestroyed || !self.IsAttached || self.Owner.IsDestroyed)
            return;
        handlers.Clear();
        // Which handlers are listening is settled before any of them runs.
        var all = self.ContactHandlers;
        if (all.Length == 0)
            return;
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].EnableCalled)
                handlers.Add((IContactHandler)all[i]);
        }

        for (var i = 0; i < handlers.Count; i++)
        {
            var h = handlers[i];
            if (Lifecycle.RethrowExceptions)
            {
                Call(h, other, kind);
                continue;
            }

            try
            {
                Call(h, other, kind);
            }
            catch (Exception e)
            {
                Lifecycle.Report((Behaviour)h, "OnContact" + kind, e);
            }
        }
    }

    private static void Call(IContactHandler h, Collider other, ContactKind kind)
    {
        switch (kind)
        {
            case ContactKind.Begin:
                h.OnContactBegin(other);
                break;
            case ContactKind.Stay:
                h.OnContactStay(other);
                break;
            default:
                h.OnContactEnd(other);
                break;
        }
    }

    private readonly record struct Bounds(float MinX, float MaxX, float MinY, float MaxY);

    /// <summary>Two colliders in contact, the one made first as <see cref="A"/>; the key holds both ids.</summary>
    private readonly record struct Pair(long Key, Collider A, Collider B, ContactKind Kind);

    private enum ContactKind
    {
        Begin,
        Stay,
        End,
    }

    /// <summary>A collider's world shape for one step: a circle, or a rotated box grown by a radius.</summary>
    private struct Shape
    {
        public Collider Collider;
        public Body? Body;
        public string Tag;
        public string[]? ContactTags;
        public bool HasHandlers;
        public bool Trigger;
        public bool IsCircle;
        public Vector2 Center;
        public Vector2 AxisX;
        public Vector2 AxisY;
        public Vector2 Half;
        public float Radius;
        public float MinX;
        public float MaxX;
        public float MinY;
        public float MaxY;

        public static Shape Of(Collider c)
        {
            var t = c.Owner.Transform;
            var m = t.LocalToWorld;
            var s = new Shape
            {
                Collider = c,
                Body = c.Body,
                Tag = c.Tag,
                ContactTags = c.ContactTags,
                HasHandlers = c.ContactHandlers.Length > 0,
                Trigger = c.IsTrigger,
                Center = Vector2.Transform(c.Offset, m),
            };
            var ax = new Vector2(m.M11, m.M12);
            var ay = new Vector2(m.M21, m.M22);
            var sx = ax.Length();
            var sy = ay.Length();
            if (c is CircleCollider circle)
            {
                s.IsCircle = true;
                s.Radius = circle.Radius * MathF.Max(sx, sy);
                s.MinX = s.Center.X - s.Radius;
                s.MaxX = s.Center.X + s.Radius;
                s.MinY = s.Center.Y - s.Radius;
                s.MaxY = s.Center.Y + s.Radius;
                return s;
            }

            var box = (BoxCollider)c;
            s.AxisX = sx > 0 ? ax / sx : Vector2.UnitX;
            s.AxisY = sy > 0 ? ay / sy : Vector2.UnitY;
            s.Half = new Vector2(box.Size.X * 0.5f * sx, box.Size.Y * 0.5f * sy);
            s.Radius = box.EdgeRadius * MathF.Max(sx, sy);
            var ex = MathF.Abs(s.AxisX.X) * s.Half.X + MathF.Abs(s.AxisY.X) * s.Half.Y + s.Radius;
            var ey = MathF.Abs(s.AxisX.Y) * s.Half.X + MathF.Abs(s.AxisY.Y) * s.Half.Y + s.Radius;
            s.MinX = s.Center.X - ex;
            s.MaxX = s.Center.X + ex;
            s.MinY = s.Center.Y - ey;
            s.MaxY = s.Center.Y + ey;
            return s;
        }

        /// <summary>Whether a contact with <paramref name="other"/> would reach anything listening on <paramref name="self"/>.</summary>
        public static bool Heeds(in Shape self, in Shape other) =>
            self.HasHandlers && (self.ContactTags is null || Array.IndexOf(self.ContactTags, other.Tag) >= 0);

        public static bool Overlap(in Shape a, in Shape b)
        {
            if (a.IsCircle && b.IsCircle)
            {
                var r = a.Radius + b.Radius;
                return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
            }

            if (a.IsCircle)
                return CircleBox(in a, in b);
            if (b.IsCircle)
                return CircleBox(in b, in a);
            return BoxBox(in a, in b);
        }

        private static bool CircleBox(in Shape circle, in Shape box)
        {
            var d = circle.Center - box.Center;
            var lx = Math.Clamp(Vector2.Dot(d, box.AxisX), -box.Half.X, box.Half.X);
            var ly = Math.Clamp(Vector2.Dot(d, box.AxisY), -box.Half.Y, box.Half.Y);
            var closest = box.Center + box.AxisX * lx + box.AxisY * ly;
            var r = circle.Radius + box.Radius;
            return Vector2.DistanceSquared(circle.Center, closest) <= r * r;
        }

        private static bool BoxBox(in Shape a, in Shape b)
        {
            // Separating axes of two rotated boxes; rounded edges grow each box by its radius (exact on the
            // faces, slightly generous at the corners).
            var d = b.Center - a.Center;
            return !Separated(a.AxisX, in a, in b, d) && !Separated(a.AxisY, in a, in b, d)
                && !Separated(b.AxisX, in a, in b, d) && !Separated(b.AxisY, in a, in b, d);
        }

        private static bool Separated(Vector2 axis, in Shape a, in Shape b, Vector2 d)
        {
            var ra = MathF.Abs(Vector2.Dot(a.AxisX, axis)) * a.Half.X + MathF.Abs(Vector2.Dot(a.AxisY, axis)) * a.Half.Y + a.Radius;
            var rb = MathF.Abs(Vector2.Dot(b.AxisX, axis)) * b.Half.X + MathF.Abs(Vector2.Dot(b.AxisY, axis)) * b.Half.Y + b.Radius;
            return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
        }
    }
}
