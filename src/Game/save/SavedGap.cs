using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>
/// Holds the place of a saved entry whose object would only come back at the origin to register and
/// remove itself at once: an emptied plot, or a tree, pen or decoration without a usable position. It
/// does the same to the store, in the same turn of registration, without a collider. A farm that tilled
/// and cleared thousands of times would otherwise pile thousands of objects onto one spot for a frame,
/// and every pair of them would touch.
/// </summary>
public sealed class SavedGap : Behaviour
{
    /// <summary>The kind whose list keeps the gap.</summary>
    public SavedKind Kind { get; set; } = SavedKind.Odat;

    /// <summary>
    /// True where the removed object leaves its empty name behind (a plot deletes the key of its name,
    /// not its registry key); otherwise it deletes its registry key and only the counter moves on.
    /// </summary>
    public bool KeepsEmptyName { get; set; }

    /// <summary>Puts a gap for the kind into the scene; its turn comes with the other objects made now.</summary>
    public static void Hold(Runtime engine, SavedKind kind, bool keepsEmptyName) =>
        engine.Add(new SceneObject("gap " + kind.Family)).AddComponent(new SavedGap { Kind = kind, KeepsEmptyName = keepsEmptyName });

    /// <inheritdoc />
    public override void Start()
    {
        if (KeepsEmptyName) Kind.Append(Prefs, "");
        else Prefs.SetInt(Kind.Counter, Prefs.GetInt(Kind.Counter) + 1);
        Destroy(GameObject);
    }
}
