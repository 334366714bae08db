using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>
/// Copies the content fields of one component type onto another instance, through a method compiled once
/// per type: plain values and strings are copied as they are, other references through a mapping step.
/// Thousands of clones at start-up then cost no reflection and no boxing per field.
/// </summary>
internal static class FieldCopier
{
    /// <summary>Copies src's fields onto dst; references go through map.</summary>
    public delegate void Copy(Component src, Component dst, Dictionary<object, object> map);

    private static readonly ConcurrentDictionary<Type, Copy> s_copies = new();
    private static readonly MethodInfo s_mapValue = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static Copy For(Type type) => s_copies.GetOrAdd(type, Build);

    private static Copy Build(Type type)
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(Component), typeof(Component), typeof(Dictionary<object, object>)],
            typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var src = il.DeclareLocal(type);
        var dst = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, src);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, dst);
        foreach (var f in FieldsOf(type))
        {
            il.Emit(OpCodes.Ldloc, dst);
            il.Emit(OpCodes.Ldloc, src);
            il.Emit(OpCodes.Ldfld, f);
            if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, s_mapValue);
                il.Emit(OpCodes.Castclass, f.FieldType);
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copy>();
    }

    // Fields of the component's own classes; the engine's bookkeeping (in the base classes, and a
    // picture's place in the drawing index) starts fresh.
    private static List<FieldInfo> FieldsOf(Type t)
    {
        var list = new List<FieldInfo>();
        for (var type = t; type != null && type != typeof(Behaviour) && type != typeof(Component) && type != typeof(Collider) && type != typeof(Graphic); type = type.BaseType)
            list.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => (!f.IsInitOnly || f.FieldType.IsValueType || f.FieldType == typeof(string)) && f.FieldType != typeof(DrawPlace)));
        if (t.IsSubclassOf(typeof(Collider)) || t.IsSubclassOf(typeof(Graphic)))
        {
            var baseType = t.IsSubclassOf(typeof(Collider)) ? typeof(Collider) : typeof(Graphic);
            list.AddRange(baseType.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => f.Name.Contains("k__BackingField", StringComparison.Ordinal) && !f.Name.Contains("ColliderId", StringComparison.Ordinal)));
        }
        return list;
    }
}
