using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>Marks a plot's collider object.</summary>
public sealed class ColliderODatScript : Behaviour
{
}
