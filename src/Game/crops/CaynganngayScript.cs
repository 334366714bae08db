using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Crops;

/// <summary>Holds the crop kind being planted and the plot that opened the seed picker.</summary>
public sealed class CaynganngayScript : Behaviour
{
    /// <summary>The plot that last opened the picker.</summary>
    public static SceneObject? Odat;
    /// <summary>That plot's position.</summary>
    public static Vector3 PosCreate;
    /// <summary>The single instance.</summary>
    public static CaynganngayScript? instance;

    /// <summary>The crop template used for planting.</summary>
    public SceneObject? Obj;
    /// <summary>Picker number of the chosen kind.</summary>
    public int Id;

    /// <inheritdoc />
    public override void Start()
    {
        instance = this;
        PosCreate = Vector3.Zero;
    }
}
