using System.Collections;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Crops;

/// <summary>The seed picker panel: its title, the arrows that scroll the strip, and closing.</summary>
public sealed class UIScriptCayNganNgay : Behaviour
{
    /// <summary>One arrow click moves the strip this far, in world units.</summary>
    public const float ClickStep = 9.45f;

    /// <summary>The picker's tutorial pointer (child 2).</summary>
    public SceneObject? hand;
    /// <summary>The main camera.</summary>
    public SceneObject? Cam;
    /// <summary>The strip the arrows move.</summary>
    public SceneObject? ImgChild;
    /// <summary>A continuous scroll back is running.</summary>
    public bool Back;
    /// <summary>A continuous scroll forward is running.</summary>
    public bool Foward;
    /// <summary>The title label (child 3 of child 1).</summary>
    public Text? name;
    /// <summary>Scroll speed.</summary>
    public float speed = 1f;

    private int _heldSteps;

    /// <summary>
    /// The arrow was held past its first scroll step, so its release is no extra step. A tap lasts long
    /// enough for one small step now and then; it still takes its whole step.
    /// </summary>
    public bool HeldScrolled => _heldSteps > 1;

    /// <inheritdoc />
    public override void Start()
    {
        name = GameObject.GetChild(SeedPicker.Frame).GetChild(SeedPicker.Title).GetComponent<Text>();
        Lang.Set(Engine, name, "Hạt Giống", "Seed shop");
        hand = GameObject.GetChild(SeedPicker.Hand);
        Back = false;
        Foward = false;
        Cam = GameController.Cam;
        TileScript.clickBtn = false;
    }

    /// <summary>One step forward.</summary>
    public void ClickFoward() => MoveStrip(-ClickStep);

    /// <summary>One step back.</summary>
    public void ClickBack() => MoveStrip(ClickStep);

    /// <summary>Starts a continuous scroll forward while the arrow is held.</summary>
    public void FowardBtn()
    {
        Foward = true;
        _heldSteps = 0;
        StartCoroutine(Scroll(() => Foward, -0.2f));
    }

    /// <summary>Starts a continuous scroll back while the arrow is held.</summary>
    public void BackBtn()
    {
        Back = true;
        _heldSteps = 0;
        StartCoroutine(Scroll(() => Back, 0.2f));
    }

    private IEnumerator Scroll(Func<bool> running, float perSpeed)
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            speed += 1f;
            MoveStrip(speed * perSpeed);
            _heldSteps++;
            if (!running() || Input.TouchCount == 0) yield break;
        }
    }

    /// <summary>Stops scrolling.</summary>
    public void MouseUp()
    {
        Log("MouseUp");
        Back = false;
        Foward = false;
        speed = 0f;
        StopAllCoroutines();
    }

    /// <summary>One step forward, unless the arrow was held and scrolled already.</summary>
    public void TapFoward()
    {
        if (!HeldScrolled) ClickFoward();
    }

    /// <summary>One step back, unless the arrow was held and scrolled already.</summary>
    public void TapBack()
    {
        if (!HeldScrolled) ClickBack();
    }

    /// <summary>Closes the picker; a seed chosen by a press that never became a drag is let go.</summary>
    public void QuitPanel()
    {
        // Left chosen, the crop template would keep the car button hidden for the rest of the launch.
        if (TileScript.Obj is { Tag: Tags.SeedTemplate }) TileScript.Obj = null;
        TileScript.clickBtn = true;
        GameObject.SetActive(false);
        CameraControl.Switch(true, Cam);
    }

    // The strip stays within reach of its first and last button: never right of its starting place.
    private void MoveStrip(float worldX)
    {
        if (ImgChild == null) return;
        ImgChild.Position += new Vector3(worldX, 0f, 0f);
        ImgChild.Parent?.GetComponent<ScrollRect>()?.Clamp();
    }
}
