/*
 * Copies an object tree in two passes, then puts the copy into a scene. The first pass duplicates
 * objects and components that are not destroyed and records each original with its copy in a map;
 * the second reads the copied components' fields by reflection and swaps references found in that
 * map. The second has to wait for the first to finish, because a field may refer to an object that
 * is copied later.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PaperFins.Platform;

/// <summary>
/// Deep copies of object subtrees: objects, placement, components and their field values. A field that
/// refers to an object or component inside the copied subtree is pointed at its copy; one that refers
/// outside is kept. Arrays and lists are copied (their elements remapped the same way), so clones never
/// share a list.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject original, Scene? scene, SceneObject? parent)
    {
        // Keys compare by identity, so a component that overrides Equals can't take another's
        // place in the map.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (from, to) in map)
        {
            if (from is Component)
                RemapFields((Component)to, map);
        }

        // Joins only after remapping, so the copy enters the scene with its references already
        // pointing inside itself.
        copy.JoinScene(scene, parent);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDetached(source.Name);
        map[source] = copy;
        copy.Tag = source.Tag;
        copy.LayerOverride = source.LayerOverride;
        copy.PointerEnabled = source.PointerEnabled;
        copy.Transform.CopyFrom(source.Transform);
        copy.SetActiveSelfForClone(source.ActiveSelf);
        foreach (var c in source.Components)
        {
            // Left out of the map as well, so a field that refers to a destroyed component keeps
            // the original reference.
            if (c.IsDestroyed)
                continue;
            var cc = c.ShallowCopy();
            map[c] = cc;
            copy.AddComponentForClone(cc);
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
                copy.AddChildForClone(CopyTree(child, map));
        }

        return copy;
    }

    private static void RemapFields(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null)
                continue;
            var mapped = Remap(value, map, field.FieldType);
            // Unchanged values come back as the same reference, boxed numbers and structs
            // included, and need no write.
            if (!ReferenceEquals(mapped, value))
                field.SetValue(target, mapped);
        }
    }

    private static object? Remap(object value, Dictionary<object, object> map, Type declared)
    {
        switch (value)
        {
            case SceneObject or Component:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Transform t:
                // Transforms are not map keys; the copy is reached through the owner's entry.
                return map.TryGetValue(t.Owner, out var owner) ? ((SceneObject)owner).Transform : value;
            case Array array when array.Rank == 1:
            {
                var result = (Array)array.Clone();
                var element = array.GetType().GetElementType()!;
                // The array's Clone already copied value elements; a reference held inside a
                // struct stays as it was.
                if (!element.IsValueType)
                {
                    for (var i = 0; i < result.Length; i++)
                    {
                        var item = result.GetValue(i);
                        if (item is not null)
                            result.SetValue(Remap(item, map, element), i);
                    }
                }

                return result;
            }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var element = value.GetType().GetGenericArguments()[0];
                foreach (var item in list)
                    result.Add(item is null || element.IsValueType ? item : Remap(item, map, element));
                return result;
            }

            // Strings, dictionaries, multi-dimensional arrays and classes derived from a list end
            // here, so original and clone share the same instance.
            default:
                _ = declared;
                return value;
        }
    }

    /// <summary>The instance fields a component declares below <see cref="Component"/> (engine internals excluded).</summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        FieldsByType.GetOrAdd(type, static t =>
        {
            var fields = new List<FieldInfo>();
            // GetFields omits private fields of base classes, so each level is read by itself. For
            // B : A : Behaviour this collects B's fields, then A's, and stops before the owner and
            // lifecycle flags, which ShallowCopy has already reset.
            for (var x = t; x is not null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
                fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return fields.ToArray();
        });
}
