using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Trees;

/// <summary>
/// How an item preview looks while it waits for its confirming press, and how it says that it cannot
/// stand where it was put: red for a moment, a sound, then gone.
/// </summary>
public static class PreviewLook
{
    /// <summary>A preview waiting for its press: half transparent.</summary>
    public static readonly Color Waiting = new(1f, 1f, 1f, 0.5f);

    /// <summary>A preview that overlaps something: red, still see-through.</summary>
    public static readonly Color Blocked = new(1f, 0.3f, 0.25f, 0.65f);

    /// <summary>Seconds a blocked preview stays in sight before it goes.</summary>
    public const float BlockedFor = 0.4f;

    /// <summary>Turns the preview red, plays the cue and removes it a moment later.</summary>
    public static void Refuse(Runtime rt, SceneObject preview, SpriteRenderer? picture)
    {
        if (picture != null) picture.Color = Blocked;
        GameController.Game_Controller?.AudioGame("remove");
        rt.Destroy(preview, BlockedFor);
    }
}
