using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>A plain plot that only notes a press.</summary>
public sealed class OdatController2 : Behaviour
{
    /// <inheritdoc />
    public override void OnMouseDown() => Log("OdatController2: " + GameObject.Name);
}
