using System.Collections;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

/// <summary>
/// A perennial tree on the grid: a half-transparent preview until pressed, then it grows for its catalog
/// time, bears, pays when harvested by a press or the finger, and starts its next cycle at once.
/// </summary>
public sealed partial class CayScript : Behaviour, IHarvestable, IFarmTimer
{
    /// <summary>The tint of a planted tree.</summary>
    public static readonly Color Planted = new(0.7607844f, 0.7607844f, 0.7607844f, 1f);

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Picture object (child 1).</summary>
    public SceneObject? CayObj;
    /// <summary>Renderer of the picture.</summary>
    public SpriteRenderer? thisSprite;
    /// <summary>True while a growth cycle runs.</summary>
    public bool grow;
    /// <summary>0 for an unconfirmed preview, 1 once planted or restored.</summary>
    public int IntClick;
    /// <summary>Saved start of the current cycle, set by the restorer.</summary>
    public string getTimeStart = "";
    /// <summary>Remaining seconds of the current cycle.</summary>
    public int timeCreate;
    /// <summary>Whole cycle in seconds.</summary>
    public int timeGrow;
    /// <summary>This tree's record.</summary>
    public DataLauNam.LauNam _caylaunam = new();
    /// <summary>The tree catalog.</summary>
    public DataLauNam.LauNam[] _data = [];
    /// <summary>Remaining-time panel (child 0).</summary>
    public SceneObject? objThoiGian;
    /// <summary>Reward canvas (child 2).</summary>
    public SceneObject? CanvasCoinExp;
    /// <summary>Label of the coin payout.</summary>
    public Text? CoinText;
    /// <summary>Label of the experience payout.</summary>
    public Text? StartText;
    /// <summary>Catalog id of the tree's kind.</summary>
    public int _id;
    /// <summary>Registry index of this launch (for a preview, the one it will take).</summary>
    public int thisSl;
    /// <summary>When the preview was made, as saved text.</summary>
    public string timeStart = "";
    /// <summary>Seconds left for an unconfirmed preview.</summary>
    public int timeCheck = 3;
    /// <summary>The kind this tree is of: the trees, or a kind a launch adds that grows and bears as they do.</summary>
    public FarmKind Kind = FarmKinds.Tree;

    // Only a tree that registered owns its registry entry; a preview's index may be another tree's later.
    private bool _registered;
    // A preview that landed on something is on its way out and takes no press.
    private bool _blocked;
    // The template's picture, shown once the preview is planted: a preview shows the young tree instead.
    private Sprite? _sapling;

    /// <inheritdoc />
    public bool IsGrowing => grow;

    /// <inheritdoc />
    public (string Vietnamese, string English) Names => (_caylaunam.Name, _caylaunam.NameEng);

    /// <inheritdoc />
    public TimerState State => IntClick == 0 ? TimerState.None : grow ? TimerState.Running : TimerState.Ready;

    /// <inheritdoc />
    public float SecondsLeft => timeCreate;

    // Where the save keeps this kind, and the tag its planted objects carry.
    private SavedKind Saved => Kind.Saved ?? SavedKind.Cay;
    private string PlantedTag => Kind.Tag ?? Tags.Tree;

    /// <inheritdoc />
    public override void Start()
    {
        _id = 0;
        thisSl = 0;
        CayObj = GameObject.GetChild(TreeTemplate.Picture);
        objThoiGian = GameObject.GetChild(TreeTemplate.TimePanel);
        CanvasCoinExp = GameObject.GetChild(TreeTemplate.Reward);
        _data = Kind.Records(ManagerData.instance) as DataLauNam.LauNam[] ?? [];
        objThoiGian.SetActive(false);
        CanvasCoinExp.SetActive(false);
        if (GameObject.Name.Length <= 2)
        {
            _id = FarmName.IdOf(GameObject.Name, _id, ShortName.CatalogId);
            thisSl = Prefs.GetInt(Saved.Counter);
            timeStart = SaveTime.Format(Engine.WallClock.Now);
        }
        else
        {
            _id = FarmName.IdOf(GameObject.Name, _id);
        }
        foreach (var r in _data)
            if (r.Id == _id) _caylaunam = r;
        timeCreate = timeGrow = _caylaunam.TimeCreate * 60;
        thisSprite = CayObj.GetComponent<SpriteRenderer>();
        if (GameObject.Tag != PlantedTag) ShowYoungTree();
        Tint(PreviewLook.Waiting);
        grow = false;
        IntClick = 0;
        if (GameObject.Tag == PlantedTag) Restore();
        if (GameObject.Position == Vector3.Zero) Destroy(GameObject);
        StartCoroutine(TuXoa());
        FarmTimers.Add(this);
    }

    // A sapling is a speck some thirty pixels wide on a phone, easy to miss and to miss with a finger; the
    // young tree fills its cell. The sapling comes back when the tree is planted.
    private void ShowYoungTree()
    {
        if (thisSprite == null || _caylaunam.Img2 == null) return;
        _sapling = thisSprite.Sprite;
        ShowPicture(_caylaunam.Img2);
    }

    private void Restore()
    {
        Register();
        // Saved again in the save's own form; a cycle start later than now, or unreadable, counts as now.
        getTimeStart = SaveTime.CatchUp(getTimeStart, Engine.WallClock.Now, out var elapsed);
        Prefs.SetString(SaveKeys.Start(GameObject.Name), getTimeStart);
        Tint(Planted);
        grow = true;
        IntClick = 1;
        timeCreate = Math.Max(0, timeCreate - elapsed);
        StartCoroutine(TrongCay());
    }

    private void Register()
    {
        thisSl = Saved.Register(Prefs, GameObject.Name, GameObject.Position);
        _registered = true;
    }

    /// <summary>The growth routine: one tick a second, the growing pictures at two thirds and half, ripe at the end.</summary>
    public IEnumerator TrongCay()
    {
        while (true)
        {
            yield return OneSecond;
            timeCreate -= 1;
            if (timeCreate >= 1 && grow)
            {
                float whole = timeGrow, left = timeCreate;
                if (left <= whole / 1.5f && left > whole * 0.5f) ShowPicture(_caylaunam.Img2);
                else if (left <= whole * 0.5f) ShowPicture(_caylaunam.Img3);
                continue;
            }
            timeCreate = timeGrow;
            ShowPicture(_caylaunam.Img4);
            grow = false;
            yield break;
        }
    }

    /// <summary>
    /// Removes a preview nobody pressed within 3 seconds. A tree planted in the last of those seconds
    /// stays: the countdown looks at the press before it looks at the clock.
    /// </summary>
    public IEnumerator TuXoa()
    {
        while (true)
        {
            yield return OneSecond;
            timeCheck -= 1;
            if (IntClick != 0) yield break;
            if (timeCheck > 0) continue;
            PreviewLook.Expire(Engine, GameObject);
            yield break;
        }
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Tag == PlantedTag || other.GameObject.Tag == Tags.Animal || _blocked) return;
        _blocked = true;
        PreviewLook.Refuse(Engine, GameObject, thisSprite);
    }

    /// <summary>Removes the tree's entries from the save.</summary>
    public void ChatCay()
    {
        if (!_registered) return;
        var n = GameObject.Name;
        Prefs.DeleteKey(Saved.Key(thisSl));
        Prefs.DeleteKey(SaveKeys.X(n));
        Prefs.DeleteKey(SaveKeys.Y(n));
        Prefs.DeleteKey(SaveKeys.Start(n));
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame) return;
        ChatCay();
        if (_registered && GameObject.Position != Vector3.Zero) GameController.Game_Controller?.AudioGame("remove");
    }

    private void Tint(Color color)
    {
        if (thisSprite != null) thisSprite.Color = color;
    }

    private void ShowPicture(Sprite? sprite)
    {
        if (thisSprite != null) thisSprite.Sprite = sprite;
    }
}
