using System.Collections;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>
/// Deep-copies an object tree, as a template is copied into the scene. Component fields are copied
/// as content is: references into the copied tree point at the copies, lists are copied, everything
/// else is shared (sprites, other templates, scene objects outside the tree).
/// </summary>
internal static class ObjectCloner
{
    // One map serves every clone: it is cleared, not rebuilt, so cloning a farm's worth of crops grows it once.
    [ThreadStatic]
    private static Dictionary<object, object>? s_spareMap;

    public static SceneObject Clone(SceneObject original)
    {
        var map = s_spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        s_spareMap = null;
        try
        {
            var copy = CopyTree(original, null, map);
            foreach (var (from, to) in map)
                if (from is Component src) CopyFields(src, (Component)to, map);
            return copy;
        }
        finally
        {
            map.Clear();
            s_spareMap = map;
        }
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
        // Index loops: a foreach over the read-only views would box an enumerator per object cloned.
        var components = o.ComponentArray;
        if (components.Length > 0)
        {
            var made = new Component[components.Length];
            for (var i = 0; i < components.Length; i++)
            {
                var comp = components[i];
                made[i] = (Component)(Activator.CreateInstance(comp.GetType())
                    ?? throw new InvalidOperationException($"{comp.GetType().Name} cannot be created"));
                map[comp] = made[i];
            }
            c.AddCopiedComponents(made);
        }
        var children = o.Children;
        if (children.Count > 0) c.ReserveChildren(children.Count);
        for (var i = 0; i < children.Count; i++) CopyTree(children[i], c, map);
        return c;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        FieldCopier.For(src.GetType())(src, dst, map);
        dst.Enabled = src.Enabled;
        switch (src)
        {
            case Button b: ((Button)dst).CopyEventsFrom(b); break;
            case Animator a: ((Animator)dst).CopyStatesFrom(a); break;
            case SkeletalAnimation k: ((SkeletalAnimation)dst).CopyPoseFrom(k); break;
            case TileMap t:
                foreach (var (cell, sprite) in t.Tiles) ((TileMap)dst).SetTile(cell, sprite);
                break;
            case Collider: ((Collider)dst).GiveFreshId(); break;
        }
    }

    internal static object? CopyValue(object? value, Dictionary<object, object> map)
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
}
