using System.Collections.Concurrent;
using System.Reflection;

namespace DongXanh.Engine;

/// <summary>Which per-frame handlers a behaviour type overrides, so that the frame visits only those that do something.</summary>
internal static class FrameHandlers
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool FixedUpdate)> s_known = new();

    public static (bool Update, bool FixedUpdate) Of(Behaviour b) => s_known.GetOrAdd(b.GetType(), Find);

    private static (bool Update, bool FixedUpdate) Find(Type type) =>
        (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.FixedUpdate)));

    private static bool Overrides(Type type, string handler)
        => type.GetMethod(handler, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
