using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>Puts an object on a layer from its x position: layer −x, truncated toward zero.</summary>
public sealed class PositionController : Behaviour
{
    /// <summary>The last layer there is.</summary>
    public const int LastLayer = 31;

    /// <summary>The object's x position truncated toward zero.</summary>
    public int getPosX;

    /// <inheritdoc />
    public override void Start()
    {
        getPosX = (int)GameObject.Position.X;
        GameObject.Layer = LayerFor(getPosX);
    }

    /// <summary>
    /// Layer −x. Layers run from 0 to 31 only, so an object right of x = 1 takes the first layer and one
    /// at x = −32 or further left the last: the nearest layer there is, never one that does not exist.
    /// </summary>
    public static int LayerFor(int posX) => Math.Clamp(-posX, 0, LastLayer);
}
