using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>A building that shows its shadow for 2 seconds when something touches it.</summary>
public sealed class HouseController : Behaviour
{
    /// <summary>The building's shadow, its third child.</summary>
    public SceneObject? Shadow;

    /// <inheritdoc />
    public override void Start()
    {
        Shadow = GameObject.ChildCount > SceneryLayout.HouseShadow ? GameObject.GetChild(SceneryLayout.HouseShadow) : null;
        Shadow?.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        Shadow?.SetActive(true);
        Invoke(TuHuy, 2f);
    }

    /// <summary>Hides the shadow again.</summary>
    public void TuHuy() => Shadow?.SetActive(false);
}
