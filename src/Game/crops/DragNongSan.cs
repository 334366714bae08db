using System.Collections;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;

namespace DongXanh.Game.Crops;

/// <summary>The harvest finger: an invisible trigger under a moving touch that harvests every ripe crop it passes.</summary>
public sealed class DragNongSan : Behaviour
{
    /// <summary>The finger's own trigger.</summary>
    public CircleCollider? collider;

    /// <inheritdoc />
    public override void Start()
    {
        collider = GameObject.GetComponent<CircleCollider>();
        GameObject.Position = Vector3.Zero;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Input.TouchCount == 0)
        {
            if (collider != null) collider.Enabled = false;
            return;
        }
        var phase = Input.GetTouch(0).Phase;
        if (phase is TouchPhase.Began or TouchPhase.Ended || Engine.MainCamera is not { } cam) return;
        GameObject.Position = new Vector3(cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize), 0f);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (Input.IsPointerOverUI || GameController.Game_Controller?.LevelUpCanvas is { ActiveInHierarchy: true }) return;
        var o = other.GameObject;
        if (o.Tag == Tags.Plot && o.ChildCount > 0)
        {
            var first = o.GetChild(PlotTemplate.Occupant);
            // Ripeness is judged at the touch: a crop that ripens in the tenth of a second after it was
            // pressed while still growing showed its growing picture to the finger, and stays.
            if (Tags.IsCrop(first.Tag))
            {
                if (first.GetComponent<NongsanScript>() is { grow: false }) StartCoroutine(CheckNongSan(first));
            }
            else CameraControl.Switch(true);
        }
        if (FarmKinds.IsHarvested(o.Tag)) StartCoroutine(CheckCayLauNam(o));
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag is not (Tags.SeedTemplate or Tags.Crop)) return;
        CameraControl.Switch(true);
        Log("TriggerExit");
    }

    /// <summary>A tenth of a second after the contact: harvest the crop if it is still there and ripe.</summary>
    public IEnumerator CheckNongSan(SceneObject crop)
    {
        yield return new WaitForSeconds(0.1f);
        if (crop.IsDestroyed || crop.IsDestroyPending || crop.GetComponent<NongsanScript>() is not { grow: false } script) yield break;
        CameraControl.Switch(false);
        script.ThuHoach();
    }

    /// <summary>A tenth of a second after the contact: harvest the tree if it bears.</summary>
    public IEnumerator CheckCayLauNam(SceneObject tree)
    {
        yield return new WaitForSeconds(0.1f);
        if (tree.IsDestroyed || tree.GetComponent<IHarvestable>() is not { } t || t.IsGrowing) yield break;
        t.ThuHoach();
        CameraControl.Switch(false);
    }
}
