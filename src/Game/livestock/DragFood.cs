using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Livestock;

/// <summary>
/// The drag handle on a pen's feed indicator: while the indicator shows, a press anywhere brings the
/// feed tray up under the finger with the chosen feed's picture, and the map stops panning.
/// </summary>
public sealed class DragFood : Behaviour
{
    /// <summary>Its own sphere collider.</summary>
    public CircleCollider? collider;
    /// <summary>The feed tray.</summary>
    public SceneObject? ObjFood;

    /// <inheritdoc />
    public override void Start()
    {
        ObjFood = GameController.ObjFood;
        ObjFood?.SetActive(false);
        collider = GameObject.GetComponent<CircleCollider>();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (GameObject.Parent is { ActiveInHierarchy: true } && Input.GetMouseButtonDown(0)) click();
    }

    /// <summary>Shows the feed tray at the pointer with the chosen feed's picture.</summary>
    public void click()
    {
        if (ObjFood == null) return;
        ObjFood.SetActive(true);
        if (ObjFood.GetComponent<SpriteRenderer>() is { } r) r.Sprite = GameObject.GetComponent<Image>()?.Sprite;
        if (Engine.MainCamera is { } cam)
            ObjFood.Position = new Vector3(cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize), 0f);
        CameraControl.Switch(false, GameController.Cam);
    }
}
