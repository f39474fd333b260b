/*
 * Copies an object tree in two passes. CopyTree first builds the new objects and components,
 * recording each source and its copy in a map. Clone then rewrites the fields of each copied
 * component through that map and calls its OnCloned. The returned root has no parent; GameRuntime
 * attaches it or adopts it into a scene.
 */
using System.Collections;
using System.Reflection;

namespace Gunsmith.Platform;

/// <summary>Deep copy of an object tree: objects, transforms and components; references into the copied tree are remapped.</summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject source, out List<Component> copiedComponents)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(source, null, map, pairs);
        copiedComponents = new List<Component>(pairs.Count);
        // Remapping waits for the whole tree because a field may point at something copied later.
        // When OnCloned runs, its own component is remapped, but components later in the list may
        // still refer to the source tree.
        foreach (var (_, copy) in pairs)
        {
            RemapFields(copy, map);
            copy.OnCloned();
            copiedComponents.Add(copy);
        }
        return root;
    }

    private static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.Name) { Tag = src.Tag };
        if (!src.ActiveSelf) dst.SetActive(false);
        var t = dst.Transform;
        t.LocalPosition = src.Transform.LocalPosition;
        t.LocalRotation = src.Transform.LocalRotation;
        t.LocalScale = src.Transform.LocalScale;
        if (parent is not null) t.SetParent(parent.Transform, worldPositionStays: false);
        map[src] = dst;
        map[src.Transform] = t;
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var copy = c.CloneRaw();
            map[c] = copy;
            dst.AddComponent(copy);
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            CopyTree(child.GameObject, dst, map, pairs);
        }
        return dst;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = Remap(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    /// <summary>
    /// Returns the same instance when nothing is replaced, which lets RemapFields skip the write;
    /// boxed value types end up there too.
    /// </summary>
    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        switch (value)
        {
            // With a inside the tree and x outside it, { a, null, x } becomes a new array { copy
            // of a, null, x }. Value-type elements are copied without looking inside them.
            case Array array when array.Rank == 1:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool refs = !value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var e in list) copy.Add(refs && e is not null ? Remap(e, map) : e);
                return copy;
            }
            // Whatever else the field holds, such as a dictionary or an object outside the tree,
            // keeps its reference.
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        // The cache is static while runtimes can run side by side, so access is locked.
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Reflection omits a base class's private fields, so each level is read separately,
            // stopping before Component's own.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    list.Add(f);
            var result = list.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
