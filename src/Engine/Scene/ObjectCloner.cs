using System.Collections;
using System.Reflection;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>
/// Deep-copies an object tree, as a template is copied into the scene. Component fields are copied
/// as content is: references into the copied tree point at the copies, lists are copied, everything
/// else is shared (sprites, other templates, scene objects outside the tree).
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = [];

    public static SceneObject Clone(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        foreach (var (from, to) in map)
            if (from is Component src) CopyFields(src, (Component)to, map);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject o, SceneObject? parent, Dictionary<object, object> map)
    {
        var c = new SceneObject(o.Name)
        {
            Tag = o.Tag,
            Layer = o.Layer,
            LocalPosition = o.LocalPosition,
            LocalScale = o.LocalScale,
            LocalRotation = o.LocalRotation,
        };
        c.SetActiveSilently(o.ActiveSelf);
        map[o] = c;
        if (parent != null) c.LinkParent(parent);
        foreach (var comp in o.Components)
        {
            var made = (Component)(Activator.CreateInstance(comp.GetType())
                ?? throw new InvalidOperationException($"{comp.GetType().Name} cannot be created"));
            map[comp] = made;
            c.AddComponent(made);
        }
        foreach (var child in o.Children) CopyTree(child, c, map);
        return c;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
        dst.Enabled = src.Enabled;
        switch (src)
        {
            case Button b: ((Button)dst).CopyEventsFrom(b); break;
            case Animator a: ((Animator)dst).CopyStatesFrom(a); break;
            case TileMap t:
                foreach (var (cell, sprite) in t.Tiles) ((TileMap)dst).SetTile(cell, sprite);
                break;
            case Collider col: ((Collider)dst).GiveFreshId(); break;
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case UiEvent e: return e.Copy();
            case Array arr when arr.GetType().GetElementType() is { IsValueType: false }:
                var a = (Array)arr.Clone();
                for (var i = 0; i < a.Length; i++) a.SetValue(CopyValue(a.GetValue(i), map), i);
                return a;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            default: return value;
        }
    }

    // Fields of the component's own classes; the engine's bookkeeping in the base classes starts fresh.
    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var type = t; type != null && type != typeof(Behaviour) && type != typeof(Component) && type != typeof(Collider) && type != typeof(Graphic); type = type.BaseType)
                list.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || f.FieldType.IsValueType || f.FieldType == typeof(string)));
            if (t.IsSubclassOf(typeof(Collider)) || t.IsSubclassOf(typeof(Graphic)))
            {
                var baseType = t.IsSubclassOf(typeof(Collider)) ? typeof(Collider) : typeof(Graphic);
                list.AddRange(baseType.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => f.Name.Contains("k__BackingField", StringComparison.Ordinal) && !f.Name.Contains("ColliderId", StringComparison.Ordinal)));
            }
            var result = list.ToArray();
            s_fields[t] = result;
            return result;
        }
    }
}
