using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Livestock;

/// <summary>The feed tray: follows the finger, feeds every hungry animal of its kind it passes over, and goes when the finger lifts.</summary>
public sealed class ObjFoodController : Behaviour
{
    /// <summary>Its own sphere collider.</summary>
    public CircleCollider? collider;

    /// <inheritdoc />
    public override void Start()
    {
        collider = GameObject.GetComponent<CircleCollider>();
        if (collider != null) collider.IsTrigger = true;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Engine.MainCamera is { } cam)
            GameObject.Position = new Vector3(cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize), 0f);
        // Lifting the finger ends the drag, in the very frame it lifts.
        if (GameObject.ActiveSelf && (Input.TouchCount == 0 || Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled))
            GameObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag != Tags.Animal || TileScript.Obj is not { } chosen) return;
        // Only a hungry animal eats; feeding passes over one that is eating or ready, whatever its kind calls the state.
        if (o.GetComponent<AnimalBehaviour>() is { } animal && Feeds(chosen, animal.Id)) animal.ChoAn();
    }

    private static bool Feeds(SceneObject chosen, int animalId) => chosen.Name == animalId.ToString(CultureInfo.InvariantCulture);
}
