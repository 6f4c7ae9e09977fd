using System.Numerics;

namespace PaperFins.Platform;

/// <summary>One picture or label to draw, with everything the renderer needs worked out.</summary>
public struct DrawItem
{
    public Picture? Picture;
    public TextLabel? Label;
    public DrawLayer Layer;
    public int Order;
    public int TreeIndex;
    public Matrix3x2 LocalToWorld;

    /// <summary>World-space clip box from the masks above (min, max); <see cref="Clipped"/> says whether there is one.</summary>
    public Vector2 ClipMin;
    public Vector2 ClipMax;
    public bool Clipped;
}

/// <summary>
/// Collects what a scene shows, back to front: sorted by layer, then order, then tree order
/// (pre-order: a parent before its children, siblings in order).
/// </summary>
public static class DrawList
{
    private static readonly Comparison<DrawItem> ByDrawOrder = static (a, b) =>
    {
        var c = ((int)a.Layer).CompareTo((int)b.Layer); // as ints: comparing the enums themselves boxes them
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.TreeIndex.CompareTo(b.TreeIndex);
    };

    /// <summary>Fills <paramref name="into"/> (cleared first) with the scene's visible pictures and labels.</summary>
    public static void Collect(Scene scene, List<DrawItem> into)
    {
        into.Clear();
        var index = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], null, Matrix3x2.Identity, false, default, default, into, ref index);
        into.Sort(ByDrawOrder);
    }

    private static void Visit(SceneObject o, DrawLayer? inherited, Matrix3x2 parentMatrix, bool clipped, Vector2 clipMin, Vector2 clipMax,
        List<DrawItem> into, ref int index)
    {
        if (!o.ActiveInHierarchy)
            return;
        var layer = o.LayerOverride ?? inherited;
        var matrix = o.Transform.LocalMatrix * parentMatrix;
        var me = index++;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            if (c is Picture p && (p.Sprite is not null || p.Texture is not null) && p.Tint.a > 0f)
            {
                into.Add(new DrawItem
                {
                    Picture = p, Layer = p.Layer ?? layer ?? DrawLayer.Game01, Order = p.Order, TreeIndex = me,
                    LocalToWorld = matrix, Clipped = clipped, ClipMin = clipMin, ClipMax = clipMax,
                });
            }
            else if (c is TextLabel t && t.TextSpan.Length > 0 && t.Color.a > 0f)
            {
                into.Add(new DrawItem
                {
                    Label = t, Layer = t.Layer ?? layer ?? DrawLayer.Game01, Order = t.Order, TreeIndex = me,
                    LocalToWorld = matrix, Clipped = clipped, ClipMin = clipMin, ClipMax = clipMax,
                });
            }
        }

        var mask = o.GetComponent<Mask>();
        if (mask is { Enabled: true })
        {
            var (min, max) = mask.WorldBounds();
            if (clipped)
            {
                min = Vector2.Max(min, clipMin);
                max = Vector2.Min(max, clipMax);
            }

            clipped = true;
            clipMin = min;
            clipMax = max;
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], layer, matrix, clipped, clipMin, clipMax, into, ref index);
    }
}
