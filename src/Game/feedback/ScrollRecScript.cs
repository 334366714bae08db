using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Feedback;

/// <summary>Puts a scroll view's content at its fixed starting place when it is first shown.</summary>
public sealed class ScrollRecScript : Behaviour
{
    /// <summary>The starting place, from the content's anchor.</summary>
    public static readonly Vector3 StartPlace = new(86.9f, -790f, 0f);

    /// <inheritdoc />
    public override void Start()
    {
        GameObject.LocalPosition = StartPlace;
        // The view then keeps its first item at the top, whatever the page holds.
        GameObject.Parent?.GetComponent<ScrollRect>()?.Clamp();
    }
}
