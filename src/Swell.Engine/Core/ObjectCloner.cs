/*
 * Clones a hierarchy in two passes that share an identity map from source objects to their copies.
 * CloneTree first builds the copied objects, transforms and components and fills the map; Remap
 * then goes through the copied components' fields and uses MapValue to redirect references and
 * duplicate collections. Instantiate runs both passes, with parenting and placement between them,
 * inside the runtime's deferred creation window. Counterpart is separate: it finds a component's
 * twin by its position in the hierarchy, without the map.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Swell.Engine;

/// <summary>Deep clones of objects and templates. Fields that point inside the cloned hierarchy are pointed
/// at the clone's counterparts; arrays and lists are copied so that clones never share them.</summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException("cannot clone a destroyed object", nameof(original));
        }

        var runtime = EngineRuntime.Current;
        // Opened before the first copy registers itself and closed in the finally block, so a
        // throw can't leave it open. Remapping is done by then, so component fields already point
        // into the clone when the window closes.
        runtime.BeginDeferredCreation();
        try
        {
            // Keys are compared by identity, so an equality defined by some component type can't
            // merge two sources into one entry.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var clone = CloneTree(original, map);
            clone.Name = original.Name + "(Clone)";
            if (parent is not null)
            {
                clone.Transform.SetParent(parent, worldPositionStays);
            }

            // Placement follows parenting, so a position or rotation passed in has the last word
            // over whatever SetParent did to the pose.
            if (position is { } p)
            {
                clone.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                clone.Transform.Rotation = r;
            }

            // Waits until the whole tree is copied, because a field may point at an object visited
            // later, such as a root component that refers to a grandchild. Transforms are left
            // out: CloneTree has already set their local values and links.
            foreach (var pair in map)
            {
                if (pair.Value is Component c && c is not Transform)
                {
                    Remap(c, map);
                }
            }

            return clone;
        }
        finally
        {
            runtime.EndDeferredCreation();
        }
    }

    /// <summary>
    /// The original must lie at or below originalRoot, since the upward walk ends only there. Both
    /// trees must also have the same child order and component order, because indexes are all that
    /// is compared.
    /// </summary>
    public static T Counterpart<T>(T original, GameObject originalRoot, GameObject cloneRoot) where T : Component
    {
        // Walk the same child path in the clone, then take the component at the same index.
        var path = new List<int>();
        // Indexes are gathered from the bottom up and replayed backwards. For the first child of
        // the root's third child the path is [0, 2], so the clone is walked with GetChild(2), then
        // GetChild(0).
        for (var t = original.Transform; t != originalRoot.Transform; t = t.Parent!)
        {
            path.Add(t.GetSiblingIndex());
        }

        var target = cloneRoot.Transform;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            target = target.GetChild(path[i]);
        }

        var index = original.GameObject.components.IndexOf(original);
        return (T)target.GameObject.components[index];
    }

    /// <summary>
    /// Copies one object, then its children recursively, and records each pair in the map. The copy
    /// is a live, registered object even when the source is a template.
    /// </summary>
    private static GameObject CloneTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActiveRaw(source.ActiveSelf);
        // The copy has no parent yet, so its own flag is also its state in the hierarchy.
        // SetActiveRaw sets the flag without the RefreshActive call that SetActive would make.
        copy.activeInHierarchy = source.ActiveSelf;
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            // The copy's constructor has already made its Transform, and destroyed components are
            // not carried over.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var cc = c.ShallowClone();
            // Clears state taken over from the source, such as MonoBehaviour's started flag,
            // before AddExisting announces the component to the runtime.
            cc.ResetForClone();
            map[c] = cc;
            copy.AddExisting(cc);
        }

        foreach (var child in source.Transform.children)
        {
            var childCopy = CloneTree(child.GameObject, map);
            // Passing false keeps the local values that CopyLocalFrom has just set.
            childCopy.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    /// <summary>
    /// At this point the copied component's fields still hold the source's references. A field is
    /// written back only when MapValue returns a different object.
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsFor(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value is null)
            {
                continue;
            }

            var mapped = MapValue(value, f.FieldType, map);
            if (!ReferenceEquals(mapped, value))
            {
                f.SetValue(c, mapped);
            }
        }
    }

    /// <summary>
    /// Returns the counterpart for an engine object inside the cloned tree, the same reference for
    /// one outside it, and a new container for arrays, lists and the collections named in
    /// IsCopiedCollection. Nested arrays and lists are handled by recursion.
    /// </summary>
    private static object? MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        if (value is EngineObject eo)
        {
            return map.TryGetValue(eo, out var m) ? m : eo;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            // A field declared as object can hold an int[]; the declared type then has no element
            // type, so the items are visited as objects and come back unchanged.
            var element = declared.GetElementType() ?? typeof(object);
            if (IsReferenceCandidate(element))
            {
                for (var i = 0; i < copy.Length; i++)
                {
                    if (copy.GetValue(i) is { } item)
                    {
                        copy.SetValue(MapValue(item, element, map), i);
                    }
                }
            }

            return copy;
        }

        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = value.GetType().GetGenericArguments()[0];
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
            {
                // Elements that can't lead to an engine object, such as the ints of a List<int>,
                // are added directly.
                copy.Add(item is not null && IsReferenceCandidate(element) ? MapValue(item, element, map) : item);
            }

            return copy;
        }

        if (IsCopiedCollection(value.GetType()))
        {
            // Runtime state such as contact sets and lookup tables must never be shared between copies.
            return CopyCollection(value);
        }

        return value;
    }

    private static bool IsCopiedCollection(Type t)
    {
        if (!t.IsGenericType)
        {
            return false;
        }

        var d = t.GetGenericTypeDefinition();
        return d == typeof(Dictionary<,>) || d == typeof(HashSet<>) || d == typeof(Queue<>);
    }

    /// <summary>
    /// Makes a new container with the same entries; keys and values are carried over as they are.
    /// </summary>
    private static object CopyCollection(object value)
    {
        var t = value.GetType();
        var args = t.GetGenericArguments();
        var d = t.GetGenericTypeDefinition();
        if (d == typeof(Dictionary<,>))
        {
            // The comparer is passed on because the copy would otherwise use the default one, and
            // a case-insensitive table would start to miss keys.
            var comparer = t.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
            var ctor = t.GetConstructor([typeof(IDictionary<,>).MakeGenericType(args), typeof(IEqualityComparer<>).MakeGenericType(args[0])])!;
            return ctor.Invoke([value, comparer]);
        }

        if (d == typeof(HashSet<>))
        {
            var comparer = t.GetProperty(nameof(HashSet<int>.Comparer))!.GetValue(value);
            var ctor = t.GetConstructor([typeof(IEnumerable<>).MakeGenericType(args), typeof(IEqualityComparer<>).MakeGenericType(args)])!;
            return ctor.Invoke([value, comparer]);
        }

        // A queue is enumerated from front to back, so the copy dequeues in the same order.
        return t.GetConstructor([typeof(IEnumerable<>).MakeGenericType(args)])!.Invoke([value]);
    }

    /// <summary>
    /// Tells whether an element type is worth visiting. Plain object counts, because it may hold an
    /// engine object or an array.
    /// </summary>
    private static bool IsReferenceCandidate(Type t) =>
        typeof(EngineObject).IsAssignableFrom(t) || t == typeof(object) || t.IsArray ||
        (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    private static FieldInfo[] FieldsFor(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Goes up class by class because GetFields on a derived type leaves out the private fields
        // of its bases. It stops at the engine's base classes, so their own bookkeeping fields are
        // not remapped.
        for (var x = t; x is not null && x != typeof(MonoBehaviour) && x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (typeof(EngineObject).IsAssignableFrom(ft) || ft.IsArray || ft == typeof(object) ||
                    (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) || IsCopiedCollection(ft))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });
}
