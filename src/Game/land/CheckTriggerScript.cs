using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>A small trigger under something that gives way: whatever settles on it in the 2D world removes its parent.</summary>
public sealed class CheckTriggerScript : Behaviour
{
    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.World != ContactWorld.World2D) return;
        Log("CheckTrigger: " + other.GameObject.Name);
        Destroy(GameObject.Parent);
    }
}
