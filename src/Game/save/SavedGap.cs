using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>
/// Holds the place of an emptied plot entry. Such an entry would come back as a plot at the origin that
/// registers its empty name and removes itself at once; this does the same to the store, in the same
/// turn of registration, without a collider. A farm that tilled and cleared thousands of times would
/// otherwise pile thousands of plots onto one spot for a frame, and every pair of them would touch.
/// </summary>
public sealed class SavedGap : Behaviour
{
    /// <summary>The kind whose list keeps the gap.</summary>
    public SavedKind Kind { get; set; } = SavedKind.Odat;

    /// <inheritdoc />
    public override void Start()
    {
        Kind.Append(Prefs, "");
        Destroy(GameObject);
    }
}
