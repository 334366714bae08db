using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Land;

/// <summary>The removal vehicle: it clears its parent 2 seconds after it arrives, unless another is already at work there.</summary>
public sealed class CarScript : Behaviour
{
    /// <summary>Name every clone of the vehicle template bears.</summary>
    public const string CloneName = "car(Clone)";

    /// <summary>
    /// Sends a clone of the HUD's vehicle template to an object, as its child at its own origin.
    /// Returns the vehicle, or null when the HUD has no template.
    /// </summary>
    public static SceneObject? SendTo(Runtime runtime, SceneObject target)
    {
        if (UIScript.Instance?.ObjCar is not { } car) return null;
        var vehicle = runtime.Instantiate(car, target.Position, target);
        vehicle.LocalPosition = Vector3.Zero;
        return vehicle;
    }

    /// <inheritdoc />
    public override void Start()
    {
        var parent = GameObject.Parent;
        if (parent == null) return;
        var cars = parent.Children.Count(c => c.Name == CloneName);
        if (cars >= 2)
        {
            Destroy(GameObject);
            return;
        }
        GameController.Game_Controller?.AudioGame("mayxuc");
        Destroy(parent, 2f);
        Destroy(GameObject, 3f);
    }
}
