using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>The tile grid: placement state shared by the HUD, the shop and every placeable object.</summary>
public sealed partial class TileScript : Behaviour
{
    /// <summary>Input gate: false while a locked area is being pressed.</summary>
    public static bool checkArea = true;

    /// <summary>Input gate: false while the pointer is over a HUD button.</summary>
    public static bool hoverBtn = true;

    /// <summary>Input gate: false while a panel is open or the pointer is over a shop tab.</summary>
    public static bool clickBtn = true;

    /// <summary>Removal mode.</summary>
    public static bool boolCar;

    /// <summary>The chosen item: the template to place next, or none.</summary>
    public static SceneObject? Obj;

    /// <summary>Block on new land plots.</summary>
    public static bool one;

    /// <summary>The single instance.</summary>
    public static TileScript? Instance;

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        checkArea = true;
        hoverBtn = true;
        clickBtn = true;
        boolCar = false;
        Obj = null;
        one = false;
        Instance = null;
    }
}
