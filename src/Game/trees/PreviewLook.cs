using DongXanh.Engine;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;

namespace DongXanh.Game.Trees;

/// <summary>
/// How an item preview looks while it waits for its confirming press, how it says that it cannot stand
/// where it was put (red, a sound and a notice), and how it says that its time ran out unplaced.
/// </summary>
public static class PreviewLook
{
    /// <summary>A preview waiting for its press: half transparent.</summary>
    public static readonly Color Waiting = new(1f, 1f, 1f, 0.5f);

    /// <summary>A preview that overlaps something: red, still see-through.</summary>
    public static readonly Color Blocked = new(1f, 0.3f, 0.25f, 0.65f);

    /// <summary>Seconds a blocked preview stays in sight before it goes.</summary>
    public const float BlockedFor = 0.4f;

    /// <summary>What the notice says when a preview lands on something.</summary>
    public static string NoRoom(Runtime? rt) => Lang.Pick(rt, "Không đủ chỗ ở đây", "No room here");

    /// <summary>What the notice says when a preview's seconds run out before its press.</summary>
    public static string NotPlaced(Runtime? rt) => Lang.Pick(rt, "Chưa đặt: đã hết 3 giây", "Not placed: the 3 seconds ran out");

    /// <summary>Turns the preview red, says why, plays the cue and removes it a moment later.</summary>
    public static void Refuse(Runtime rt, SceneObject preview, SpriteRenderer? picture)
    {
        if (picture != null) picture.Color = Blocked;
        Block(rt, preview);
        rt.Destroy(preview, BlockedFor);
    }

    /// <summary>A preview that cannot stand where it is: its caption gives way to a notice saying so, with the cue.</summary>
    public static void Block(Runtime rt, SceneObject preview)
    {
        PreviewCaption.Dismiss(preview);
        Toast.Show(NoRoom(rt));
        GameController.Game_Controller?.AudioGame("remove");
    }

    /// <summary>Removes a preview whose seconds ran out, saying that it was not placed.</summary>
    public static void Expire(Runtime rt, SceneObject preview)
    {
        Toast.Show(NotPlaced(rt));
        rt.Destroy(preview);
    }
}
