using System.Collections;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Land;

/// <summary>A piece of scenery: a press shows its hint, and in removal mode sends the vehicle that clears it for good.</summary>
public sealed class Environments2 : Behaviour
{
    /// <summary>The hint, the piece's first child.</summary>
    public SceneObject? obj;
    /// <summary>The hint's label.</summary>
    public Text? TextThongBaoLevel;
    /// <summary>Half-seconds left to show the hint.</summary>
    public float timeShow = 0.5f;

    /// <inheritdoc />
    public override void Start()
    {
        obj = GameObject.ChildCount > SceneryLayout.Hint ? GameObject.GetChild(SceneryLayout.Hint) : null;
        TextThongBaoLevel = AreaController.BubbleLabel(obj);
        Lang.Set(Engine, TextThongBaoLevel, "Sử dụng cuốc của bạn", "Use your hoe");
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        Log("Trangtri: " + GameObject.Name);
        // A press meant for a button of the HUD is the button's: the car must not clear a rock behind it.
        if (Input.IsPointerOverUI) return;
        if (!TileScript.boolCar)
        {
            obj?.SetActive(true);
            StartCoroutine(ShowThongBao());
        }
        else if (GameObject.ChildCount == SceneryLayout.ChildrenWithoutVehicle)
        {
            CarScript.SendTo(Engine, GameObject);
        }
    }

    /// <summary>Keeps the hint up for half a second after a press, then hides it.</summary>
    public IEnumerator ShowThongBao()
    {
        yield return new WaitForSeconds(0.5f);
        timeShow -= 1f;
        if (timeShow > 0f)
        {
            StartCoroutine(ShowThongBao());
            yield break;
        }
        obj?.SetActive(false);
        timeShow = 0.5f;
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame || !HasStarted) return;
        var n = SavedKind.Env.Append(Prefs, GameObject.Name);
        Log("Env N: " + n);
        Log("Env" + n + ": " + Prefs.GetString(SavedKind.Env.Key(n)));
    }
}
