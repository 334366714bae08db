using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Save;

namespace DongXanh.Game.Land;

/// <summary>
/// The tile grid: turns a tap on empty ground into a plot or an item preview on the tapped cell,
/// rebuilds the saved plots, and holds the placement state shared by the HUD, the shop and every placeable object.
/// </summary>
public sealed class TileScript : Behaviour
{
    /// <summary>The tutorial's cell for the first plot.</summary>
    public static readonly Vector3 TutorialPlotCell = new(-4.9f, -2f, 0f);

    /// <summary>The tutorial's cell for the first pen.</summary>
    public static readonly Vector3 TutorialPenCell = new(-4.1f, -6.5f, 0f);

    /// <summary>A plot stands this far above its cell's corner.</summary>
    public const float PlotLift = 0.55f;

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
    /// <summary>The single instance.</summary>
    public static TileScript? Instance;
    /// <summary>The ground tile map, on "Ground".</summary>
    public static TileMap? tl;
    /// <summary>The scene's grid.</summary>
    public static Grid? gr;
    /// <summary>Block on new land plots.</summary>
    public static bool one;

    /// <summary>The harvest finger.</summary>
    public SceneObject? ObjDrag;
    /// <summary>The seed object template, cloned when a seed leaves the picker.</summary>
    public SceneObject? ObjDrag2;
    /// <summary>The harvest finger's trigger.</summary>
    public CircleCollider? spCollider;
    /// <summary>The land plot template.</summary>
    public SceneObject? Odat;
    /// <summary>The caption put over an item preview while it waits for its press.</summary>
    public SceneObject? ObjCaption;
    /// <summary>Set once the tutorial's first plot was made; never cleared.</summary>
    public bool dkm;

    /// <inheritdoc />
    public override void Start()
    {
        Instance = this;
        if (ObjDrag != null)
        {
            ObjDrag.SetActive(true);
            spCollider = ObjDrag.GetComponent<CircleCollider>();
            if (spCollider != null) spCollider.Enabled = false;
        }
        hoverBtn = true;
        boolCar = false;
        clickBtn = true;
        checkArea = true;
        var ground = Find("Ground");
        tl = ground?.GetComponent<TileMap>();
        gr = ground?.GetComponent<Grid>() ?? tl?.Grid;
        RebuildPlots();
    }

    private void RebuildPlots()
    {
        if (Odat == null) return;
        for (var i = 0; i < Login_Odat.Slodat; i++)
        {
            var at = SavedEntries.Position(Login_Odat.lstodat_PosX[i], Login_Odat.lstodat_PosY[i]);
            // An emptied name is a removed plot, even where a removal cut short left its position behind;
            // one at the origin would only remove itself.
            if (Login_Odat.lstName_odat[i].Length == 0 || at == Vector3.Zero)
            {
                SavedGap.Hold(Engine, SavedKind.Odat, keepsEmptyName: true);
                continue;
            }
            // A plot is read by its registry index, so it bears the name of that index whatever the entry
            // says: a damaged or doubled name can then neither move it nor take another plot's crops.
            var plot = Instantiate(Odat, at);
            plot.Name = SavedKind.Odat.Key(i);
            plot.Tag = Tags.Plot;
        }
    }

    /// <inheritdoc />
    public override void Update()
    {
        // In edit mode a press picks things up; it makes nothing and harvests nothing.
        if (EditMode.Instance is { IsOn: true }) return;
        if (Obj is { Tag: Tags.SeedTemplate }) SetFinger(true);
        if (!Input.GetMouseButtonDown(0) || Input.IsPointerOverUI) return;
        if (!clickBtn || !hoverBtn || GameController.Canvas_Shop is { ActiveInHierarchy: true } || !checkArea) return;
        var cam = Engine.MainCamera;
        if (cam == null || gr == null || tl == null) return;
        var p = cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize);
        var oDatPos = tl.CellToWorld(gr.WorldToCell(new Vector3(p, 0f)));
        Log("oDatPos: " + Format(oDatPos));
        var hit = Engine.Physics.Raycast(p, ContactWorld.World3D);
        if (hit != null)
        {
            var o = hit.GameObject;
            if (o.ChildCount > 0 && (o.Tag == Tags.Plot || FarmKinds.IsHarvested(o.Tag)))
            {
                // The press is the start of a harvest sweep: a camera that panned along would keep the
                // finger over the first crop or tree, and the sweep would never reach the next.
                SetFinger(true);
                CameraControl.Switch(false);
            }
            return;
        }
        // A tap beside a waiting plot's or preview's trigger, still on its cell or its picture, is the
        // confirming press the player meant; taken as a tap on bare ground it would put a new one in its place.
        if (!boolCar && PressArea.WaitingAt(Engine, p) is { } waiting)
        {
            Engine.RedirectPress(waiting);
            return;
        }
        TapOnGround(oDatPos);
    }

    private void TapOnGround(Vector3 oDatPos)
    {
        SetFinger(false);
        CameraControl.Switch(true);
        var stage = Prefs.Stage();
        ClearPendingPlots();
        foreach (var preview in Engine.FindAllWithTag(Tags.Preview)) Destroy(preview);
        if (boolCar) return;
        if ((Obj == null || Obj == Odat || Obj.Tag == Tags.SeedTemplate) && !one)
        {
            if (stage.KeepsPenCellFree() && IsOn(oDatPos, TutorialPenCell)) return;
            StartCoroutine(CreateOdat(oDatPos));
            return;
        }
        if (Obj != null && Obj.Tag != Tags.FeedTemplate) PlacePreview(oDatPos, stage);
    }

    private void PlacePreview(Vector3 oDatPos, TutorialStage stage)
    {
        var pointer = GameController.Game_Controller?.FirstPlayObj;
        if (pointer is { ActiveInHierarchy: true })
        {
            Prefs.SetStage(TutorialStage.PlacePen);
            stage = TutorialStage.PlacePen;
        }
        var allowed = stage.PlacesAnywhere() || IsOn(oDatPos, TutorialPenCell);
        if (!allowed || Obj == null) return;
        pointer?.SetActive(false);
        var preview = Instantiate(Obj, new Vector3(oDatPos.X, oDatPos.Y + 0.5f, 0f));
        preview.Name = Obj.Name;
        preview.Tag = Tags.Preview;
        // The tutorial's pen is built at once, under its own pointer's caption; every other preview says what it waits for.
        if (stage.PlacesAnywhere() && ObjCaption != null) PreviewCaption.Attach(Engine, ObjCaption, preview);
        SetFinger(false);
        GameController.Game_Controller?.AudioGame("luoi");
    }

    /// <summary>Makes a plot on the tapped cell 0.1 second later, unless the press has turned into a camera drag.</summary>
    public IEnumerator CreateOdat(Vector3 oDatPos)
    {
        yield return new WaitForSeconds(0.1f);
        if (GameController.touch.Phase == TouchPhase.Moved) yield break;
        var gc = GameController.Game_Controller;
        var stage = Prefs.Stage();
        if (stage == TutorialStage.FirstPlot && !dkm && IsOn(oDatPos, TutorialPlotCell))
        {
            var plot = CreatePlot(oDatPos);
            dkm = true;
            gc?.CarBtn?.SetActive(true);
            gc?.BackBtn?.SetActive(false);
            if (Prefs.IsStage(TutorialStage.FirstPlot) && !one && gc?.FirstPlayObj != null && plot != null)
                PointAt(plot, gc.FirstPlayObj);
        }
        else if (stage != TutorialStage.FirstPlot)
        {
            CreatePlot(oDatPos);
        }
        gc?.AudioGame("luoi");
    }

    /// <summary>Puts a copy of the tutorial pointer on an object, at the pointer offset, and hides the original.</summary>
    public void PointAt(SceneObject target, SceneObject pointer)
    {
        var copy = Instantiate(pointer, target);
        copy.SetActive(true);
        copy.LocalPosition = Feedback.PointerAim.Offset;
        pointer.SetActive(false);
    }

    private SceneObject? CreatePlot(Vector3 oDatPos)
    {
        if (Odat == null) return null;
        // Two taps within the 0.1 s wait both pass the clearing at tap time; only the newest pending plot
        // may stay, or two plots would share one name and one set of keys.
        ClearPendingPlots();
        Obj = Odat;
        var taken = IsTaken(oDatPos);
        var plot = Instantiate(Odat, new Vector3(oDatPos.X, oDatPos.Y + PlotLift, 0f));
        GameController.setPos(plot);
        plot.Name = SavedKind.Odat.Key(Prefs.GetInt(SavedKind.Odat.Counter));
        plot.Tag = Tags.PendingPlot;
        if (taken) plot.GetComponent<OdatController>()?.Block();
        return plot;
    }

    // Something stands in the middle of the cell (a tree, a pen, scenery) though the tap itself, on the
    // cell's edge, met nothing. The plot is shown blocked from its first frame, never as a good one.
    private bool IsTaken(Vector3 corner)
    {
        if (gr == null) return false;
        var middle = new Vector2(corner.X + gr.CellSize.X / 2f, corner.Y + gr.CellSize.Y / 2f);
        return Engine.Physics.Raycast(middle, ContactWorld.World3D) is { } there && OdatController.IsInTheWay(there.GameObject);
    }

    // Pending plots go from the plot tutorial's second step on; before it, the tutorial's own plot waits.
    private void ClearPendingPlots()
    {
        if (!Prefs.Stage().ClearsPendingPlots()) return;
        foreach (var pending in Engine.FindAllWithTag(Tags.PendingPlot)) Destroy(pending);
    }

    // A tap counts as on a tutorial cell within a tenth of a unit of it.
    private static bool IsOn(Vector3 tap, Vector3 cell) => Vector3.Distance(tap, cell) < 0.1f;

    /// <summary>Switches the harvest finger's trigger on or off.</summary>
    public void SetFinger(bool on)
    {
        if (spCollider != null) spCollider.Enabled = on;
    }

    private static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0#}, {v.Y:0.0#}, {v.Z:0.0#})");
}
