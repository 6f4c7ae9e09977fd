using System.Numerics;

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
    private int shapeCount;
    private HashSet<long> current = [];
    private HashSet<long> previous = [];
    private Dictionary<int, Collider> byId = [];
    private Dictionary<int, Collider> byIdNext = [];
    private readonly List<long> scratch = [];
    private readonly List<IContactHandler> handlers = [];
    private double accumulator;

    internal ContactWorld(Scene scene) => this.scene = scene;

    /// <summary>Number of steps run so far.</summary>
    public long StepCount { get; private set; }

    internal void BeginRebuild() => colliders.Clear();

    internal void Add(Collider c) => colliders.Add(c);

    internal void EndRebuild()
    {
        // Keep the colliders that still have a pair open, so their end can be reported.
        byIdNext.Clear();
        foreach (var c in colliders)
            byIdNext[c.Id] = c;
        foreach (var key in current)
        {
            Keep((int)(key >> 32));
            Keep((int)key);
        }

        (byId, byIdNext) = (byIdNext, byId);

        void Keep(int id)
        {
            if (!byIdNext.ContainsKey(id) && byId.TryGetValue(id, out var c))
                byIdNext[id] = c;
        }
    }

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
    }

    private void FindPairs()
    {
        for (var i = 0; i < shapeCount; i++)
        {
            ref var a = ref shapes[sortOrder[i]];
            for (var j = i + 1; j < shapeCount; j++)
            {
                ref var b = ref shapes[sortOrder[j]];
                if (b.MinX > a.MaxX)
                    break;
                if (b.MinY > a.MaxY || b.MaxY < a.MinY)
                    continue;
                if (!a.Trigger && !b.Trigger)
                    continue;
                if (a.Body is null && b.Body is null)
                    continue;
                if (a.Body == b.Body)
                    continue;
                if (Shape.Overlap(in a, in b))
                    current.Add(Key(a.Collider.Id, b.Collider.Id));
            }
        }
    }

    private void Report()
    {
        foreach (var key in current)
        {
            if (previous.Contains(key))
                Send(key, ContactKind.Stay);
            else
                Send(key, ContactKind.Begin);
        }

        scratch.Clear();
        foreach (var key in previous)
        {
            if (!current.Contains(key))
                scratch.Add(key);
        }

        foreach (var key in scratch)
            Send(key, ContactKind.End);

    }

    private void Send(long key, ContactKind kind)
    {
        if (!byId.TryGetValue((int)(key >> 32), out var a) || !byId.TryGetValue((int)key, out var b))
            return;
        Deliver(a, b, kind);
        Deliver(b, a, kind);
    }

    private void Deliver(Collider self, Collider other, ContactKind kind)
    {
        if (self.IsDestroyed || !self.IsAttached || self.Owner.IsDestroyed)
            return;
        handlers.Clear();
        var components = self.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactHandler h and Behaviour { EnableCalled: true })
                handlers.Add(h);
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

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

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
                Body = c.AttachedBody,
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
