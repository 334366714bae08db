using System.Reflection;

namespace DongXanh.Engine;

/// <summary>Which per-frame handlers a behaviour type overrides, so that the frame visits only those that do something.</summary>
internal static class FrameHandlers
{
    private static readonly Dictionary<Type, (bool Update, bool FixedUpdate)> s_known = [];

    public static (bool Update, bool FixedUpdate) Of(Behaviour b)
    {
        var type = b.GetType();
        lock (s_known)
        {
            if (!s_known.TryGetValue(type, out var found))
                s_known[type] = found = (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.FixedUpdate)));
            return found;
        }
    }

    private static bool Overrides(Type type, string handler)
        => type.GetMethod(handler, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
