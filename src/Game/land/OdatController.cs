using System.Collections;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Feedback;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Land;

/// <summary>
/// A land plot: pending and translucent where the player tapped, confirmed and saved by a press,
/// then the place where the seed picker opens and crops grow.
/// </summary>
public sealed class OdatController : Behaviour
{
    /// <summary>
    /// Colour of a pending plot: marked out in pale gold and see-through, so a new player tells it at a
    /// glance from the brown of a confirmed plot (a translucent grey read as nearly the same plot).
    /// </summary>
    public static readonly Color Pending = new(1f, 0.86f, 0.45f, 0.7f);

    /// <summary>Colour of a pending plot on a cell that something else stands on: it can never be confirmed.</summary>
    public static readonly Color Blocked = new(1f, 0.2f, 0.15f, 0.95f);

    /// <summary>Colour of a confirmed plot.</summary>
    public static readonly Color Confirmed = new(194 / 255f, 194 / 255f, 194 / 255f, 1f);

    /// <summary>The ground tile map.</summary>
    public TileMap? tl;
    /// <summary>The scene's grid.</summary>
    public Grid? gr;
    /// <summary>The game camera.</summary>
    public SceneObject? Cam;
    /// <summary>The plot's own object.</summary>
    public SceneObject? Odat;
    /// <summary>True once confirmed.</summary>
    public bool create;
    /// <summary>1 while pending, 2 once confirmed.</summary>
    public int IntClick;
    // Made at the first press: a big farm's ten thousand plots would each carry one, and a copy of it
    // for every plot the restore clones.
    private List<SceneObject>? _lst;

    /// <summary>The plot's direct children at the last press.</summary>
    public List<SceneObject> lst
    {
        get => _lst ??= [];
        set => _lst = value;
    }
    /// <summary>Timeout ticks of a pending plot.</summary>
    public int time = 5;

    private bool _registered;
    // Something else stands on the cell: the plot shows it and its press only says why.
    private bool _blocked;

    /// <inheritdoc />
    public override void Start()
    {
        if (TileScript.one) Destroy(GameObject);
        tl = TileScript.tl;
        gr = TileScript.gr;
        Cam = GameController.Cam;
        Odat = GameObject;
        IntClick = 1;
        if (GameObject.Tag != Tags.Plot)
        {
            create = false;
            SetColor(_blocked ? Blocked : Pending);
            StartCoroutine(taoODat());
        }
        else
        {
            IntClick = 2;
            SetColor(Confirmed);
            create = true;
            Register();
        }
        var gc = GameController.Game_Controller;
        if (Prefs.IsStage(TutorialStage.PlantSeed) && gc?.FirstPlayObj != null) TileScript.Instance?.PointAt(GameObject, gc.FirstPlayObj);
        if (GameObject.Position == Vector3.Zero) Destroy(GameObject);
        if (GameObject.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = -1;
    }

    /// <summary>The timeout of a pending plot: gone 1.5 seconds after it was made, from tutorial stage 3.</summary>
    public IEnumerator taoODat()
    {
        yield return new WaitForSeconds(0.3f);
        time -= 1;
        if (time >= 1) StartCoroutine(taoODat());
        else if (!create && Prefs.Stage().PendingPlotsTimeOut()) Destroy(GameObject);
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI) return;
        if (TileScript.boolCar)
        {
            if (GameObject.Tag == Tags.Plot) CarScript.SendTo(Engine, GameObject);
            return;
        }
        if (_blocked)
        {
            Refuse();
            return;
        }
        lst = [.. GameObject.Children];
        OnClickOdat();
    }

    /// <summary>Marks a pending plot as standing where something else does: red, and never confirmed.</summary>
    public void Block()
    {
        _blocked = true;
        SetColor(Blocked);
    }

    /// <summary>Whether an object keeps a plot off its cell: anything but an animal, which only walks over plots.</summary>
    public static bool IsInTheWay(SceneObject o) => o.Tag != Tags.Animal;

    // The confirming press on a blocked plot: the player hears and reads why, and the red plot goes.
    private void Refuse()
    {
        Toast.Show(Lang.Pick(Engine, "Không cuốc được ở đây: có vật cản", "Can't till here: something is in the way"));
        GameController.Game_Controller?.AudioGame("lock");
        Destroy(GameObject);
    }

    /// <summary>Confirms a pending plot, or opens the seed picker on an empty one; a plot bearing a crop leaves the press to it.</summary>
    public void OnClickOdat()
    {
        if (!create || lst.Count == 0)
        {
            processingIntClick();
            IntClick = 2;
        }
        else if (lst[0].Tag == Tags.Hand)
        {
            processingIntClick();
            IntClick = 2;
        }
    }

    /// <summary>The press itself: open the picker when confirmed, confirm and save when pending.</summary>
    public void processingIntClick()
    {
        if (IntClick == 2)
        {
            if (GameController.Odat) StartCoroutine(OpenNongSan());
        }
        else
        {
            if (Prefs.IsStage(TutorialStage.FirstPlot))
            {
                TileScript.one = true;
                Prefs.SetStage(TutorialStage.PlantSeed);
            }
            IntClick = 2;
            SetColor(Confirmed);
            GameObject.Tag = Tags.Plot;
            create = true;
            Register();
        }
        lst.Clear();
    }

    /// <summary>Opens the seed picker for this plot once the finger is lifted, 0.2 second after the press.</summary>
    public IEnumerator OpenNongSan()
    {
        yield return new WaitForSeconds(0.2f);
        var phase = GameController.touch.Phase;
        if (phase is TouchPhase.Moved or TouchPhase.Stationary) yield break;
        GameController.Canvas_NongSanNganNgay?.SetActive(true);
        GameController.Game_Controller?.HandOnNongSan?.SetActive(Prefs.IsStage(TutorialStage.PlantSeed));
        CameraControl.Switch(false, Cam);
        CaynganngayScript.PosCreate = GameObject.Position;
        CaynganngayScript.Odat = GameObject;
    }

    /// <inheritdoc />
    public override void OnMouseUp()
    {
        if (gr == null || tl == null) return;
        var corner = tl.CellToWorld(gr.WorldToCell(GameObject.Position));
        GameObject.Position = new Vector3(corner.X, corner.Y + TileScript.PlotLift, 0f);
        Invoke(a, 0.5f);
    }

    /// <summary>Camera panning comes back half a second after a press on a plot is released.</summary>
    public void a()
    {
        CameraControl.Switch(true, Cam);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Tag != Tags.Plot && IsInTheWay(other.GameObject)) Block();
    }

    /// <summary>Deletes the plot's saved entries.</summary>
    public void DelOdat()
    {
        var n = GameObject.Name;
        Prefs.DeleteKey(n);
        Prefs.DeleteKey(SaveKeys.X(n));
        Prefs.DeleteKey(SaveKeys.Y(n));
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        // A plot that never came to life never saved anything, so it has nothing of its own to delete.
        if (!GameController.quitGame && HasStarted) DelOdat();
    }

    private void Register()
    {
        if (_registered) return;
        _registered = true;
        SavedKind.Odat.Register(Prefs, GameObject.Name, GameObject.Position);
    }

    private void SetColor(Color c)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = c;
    }
}
