using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Feedback;

/// <summary>The shop's backdrop: a press beside the list closes the shop, once the tutorial no longer needs it open.</summary>
public sealed class PanelScript : Behaviour, IPointerDownHandler
{
    /// <summary>The main camera, which carries the touch camera controller.</summary>
    public SceneObject? Cam;

    /// <inheritdoc />
    public override void Start() => Cam = GameController.Cam;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e) => Close();

    /// <summary>Closes the shop: a plot or nothing chosen leaves placement, anything else keeps the back button.</summary>
    public void Close()
    {
        if (!Prefs.Stage().ShopCloses()) return;
        var gc = GameController.Game_Controller;
        if (TileScript.Obj == null || TileScript.Obj.Name == "odat")
        {
            TileScript.Obj = null;
            if (gc?.CarBtn?.GetComponent<Image>() is { } car) car.Enabled = true;
            gc?.BackBtn?.SetActive(false);
        }
        else
        {
            gc?.BackBtn?.SetActive(true);
        }
        GameController.Canvas_Shop?.SetActive(false);
        CameraControl.Switch(true, Cam);
    }
}
