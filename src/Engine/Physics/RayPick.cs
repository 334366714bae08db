/*
 * Keeps a running winner among the entries Raycast offers one by one, so Best is final only after
 * the last Consider call.
 */
using System.Numerics;

namespace DongXanh.Engine;

/// <summary>The best collider under a point so far: highest sorting order, then newest object, then first registered.</summary>
internal struct RayPick(Vector2 point, ContactWorld? world)
{
    private int _bestOrder;

    public BroadPhaseEntry? Best { get; private set; }

    public void Consider(BroadPhaseEntry e)
    {
        var c = e.Collider;
        // A removed collider stays in the touched list until the next step, with a null World.
        if (e.World == null || !c.IsActiveAndEnabled || (world.HasValue && c.World != world.Value) || !c.Contains(point)) return;
        var o = c.GameObject;
        var order = o.GetComponentInChildren<SpriteRenderer>(includeHidden: true)?.SortingOrder ?? 0;
        if (Best != null)
        {
            var bestId = Best.Collider.GameObject.Id;
            // Sequence settles ties between colliders on one object, making the winner independent
            // of call order.
            if (order < _bestOrder || (order == _bestOrder && (o.Id < bestId || (o.Id == bestId && e.Sequence > Best.Sequence)))) return;
        }
        Best = e;
        _bestOrder = order;
    }
}
