using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace DongXanh.Game.Content;

/// <summary>
/// The game's process-wide state. The game keeps shared state in static fields of its classes; each
/// launch inside one process (the tests' simulated launches) must find them as a fresh process would.
/// Rather than a hand-kept list, every static field of the game that is neither readonly nor const is
/// found by reflection and set back to the value it had when the assembly was loaded.
/// </summary>
public static class GameStatics
{
    /// <summary>What the host said at launch.</summary>
    public static GameOptions Options { get; set; } = new();

    private static readonly FreshValue[] s_fresh = Capture();

    /// <summary>Every static field a launch resets.</summary>
    public static IEnumerable<FieldInfo> ResetFields => s_fresh.Select(f => f.Field);

    /// <summary>The value a fresh process gives a reset field (a new instance where it holds an object).</summary>
    public static object? FreshValueOf(FieldInfo field) => s_fresh.First(f => f.Field == field).Make();

    /// <summary>Sets every static field of the game back to a fresh process's value.</summary>
    public static void ResetAll()
    {
        foreach (var f in s_fresh) f.Field.SetValue(null, f.Make());
    }

    /// <summary>The static fields of the game's own types that hold state: not readonly, not const, not compiler caches.</summary>
    public static IEnumerable<FieldInfo> StateFields(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsGenericTypeDefinition && type.GetCustomAttribute<CompilerGeneratedAttribute>() == null
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsInitOnly && !field.IsLiteral
        select field;

    private static FreshValue[] Capture()
    {
        var fields = StateFields(typeof(GameStatics).Assembly).ToArray();
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct()) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return fields.Select(f => FreshValue.Of(f, f.GetValue(null))).ToArray();
    }

    /// <summary>Taken when the assembly loads, before any game code can have changed a static.</summary>
#pragma warning disable CA2255 // The snapshot must be taken before anything in the game runs; nothing else guarantees that.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void TakeSnapshot() => _ = s_fresh.Length;

    private sealed record FreshValue(FieldInfo Field, Func<object?> Make)
    {
        public static FreshValue Of(FieldInfo field, object? value)
        {
            if (value == null || value is string || field.FieldType.IsValueType || value is Array { Length: 0 }) return new(field, () => value);
            var type = value.GetType();
            if (value is ICollection { Count: > 0 } || type.GetConstructor(Type.EmptyTypes) == null)
                throw new InvalidOperationException(
                    $"{field.DeclaringType!.Name}.{field.Name} starts with a {type.Name} that a new launch cannot rebuild; start it empty, null or as new().");
            return new(field, () => Activator.CreateInstance(type));
        }
    }
}
