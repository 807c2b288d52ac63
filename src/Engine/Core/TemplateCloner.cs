using System.Numerics;
using System.Collections;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Deep-clones an object hierarchy with its components. Every field of a cloned component that points at an
/// object, transform or component inside the source hierarchy is redirected to its counterpart in the copy,
/// including private fields and the elements of arrays and lists; references outside stay as they are.
/// Arrays and lists are copied so the clone never shares a mutable list with its template. Plain records marked
/// [Serializable] are copied too, with their fields redirected the same way, so a list of records that name parts
/// of the hierarchy names the copy's parts.
/// </summary>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();
    private static readonly Dictionary<Type, bool> _recordCache = new();

    private static readonly MethodInfo _memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject source, Transform? parent, Scene scene, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var componentPairs = new List<(Component From, Component To)>();
        var root = CloneTree(source, parent?.SceneObject.Scene ?? scene, map, componentPairs);
        foreach (var (from, to) in componentPairs) RemapFields(to, map);

        if (parent is not null)
        {
            root.Transform.SetParent(parent, keepWorld: false);
        }

        // Placed before anything wakes: colliders enter the physics world where they stand, not at the template's spot.
        if (pose is { } p)
        {
            root.Transform.Position = p.Position;
            root.Transform.Rotation = p.Rotation;
        }

        // Creation steps run once the whole copy exists, in hierarchy order.
        if (root.Scene is { IsLoaded: true } live && !live.IsBuilding)
        {
            foreach (var (_, to) in componentPairs) ComponentLifecycle.Wake(to);
        }
        else if (root.Scene is { IsBuilding: true } building)
        {
            foreach (var (_, to) in componentPairs) building.OnComponentAdded(to);
        }

        return root;
    }

    private static SceneObject CloneTree(SceneObject src, Scene? scene, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(src.Name, scene) { Tag = src.Tag, Layer = src.Layer };
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        if (!src.ActiveSelf) copy.SetActive(false);
        foreach (var c in src.ComponentList)
        {
            if (c.destroyed) continue;
            var cc = c.CloneShallow();
            cc.ResetBookkeeping();
            cc.owner = copy;
            copy.ComponentList.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }

        foreach (var child in src.Transform.Children)
        {
            var childCopy = CloneTree(child.SceneObject, null, map, pairs);
            childCopy.SetSceneRecursive(scene);
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }

        return copy;
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value is null) continue;
            var mapped = Remap(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        switch (value)
        {
            case string:
                return value;
            case Array array when array.Rank == 1:
                {
                    var copy = (Array)array.Clone();
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e is not null && !e.GetType().IsValueType) copy.SetValue(Remap(e, map), i);
                    }

                    return copy;
                }

            case IList list when IsGenericList(value.GetType()):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var e in list) copy.Add(e is null || e.GetType().IsValueType ? e : Remap(e, map));
                    return copy;
                }

            case not Component when IsPlainRecord(value.GetType()):
                {
                    // Mapped before its fields so records that refer to each other (or to themselves) stay one copy each.
                    var copy = _memberwiseClone.Invoke(value, null)!;
                    map[value] = copy;
                    RemapFields(copy, map);
                    return copy;
                }

            default:
                return value;
        }
    }

    // Asked for every reference a component holds (meshes, materials, textures): reading attributes each time
    // would cost more than the rest of the copy, so the answer is kept per type.
    private static bool IsPlainRecord(Type t)
    {
        lock (_recordCache)
        {
            if (_recordCache.TryGetValue(t, out bool known)) return known;
            bool record = IsPlainRecordType(t);
            _recordCache[t] = record;
            return record;
        }
    }

    // Framework collections and delegates carry the same attribute but must never be copied field by field.
    private static bool IsPlainRecordType(Type t) =>
        t.IsClass
        && !typeof(Delegate).IsAssignableFrom(t)
        && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && t.IsDefined(typeof(SerializableAttribute), inherit: false);

    private static bool IsGenericList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (_fieldCache)
        {
            if (_fieldCache.TryGetValue(t, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var type = t; type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            {
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsInitOnly || f.FieldType.IsArray || IsGenericList(f.FieldType) || !f.FieldType.IsValueType) list.Add(f);
                }
            }

            cached = list.ToArray();
            _fieldCache[t] = cached;
            return cached;
        }
    }
}
