namespace DongXanh.Engine;

/// <summary>The two separate contact worlds: colliders touch only colliders of their own world.</summary>
public enum ContactWorld
{
    /// <summary>The main world: presses, placement and most triggers.</summary>
    World3D,
    /// <summary>The second world, used by scenery contact checks.</summary>
    World2D,
}
