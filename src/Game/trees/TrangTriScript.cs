using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

/// <summary>
/// A decoration: a half-transparent preview until pressed, then bought at its catalog price if the gold
/// is there; later presses mirror it left-right and back. Its position and mirroring are saved.
/// </summary>
public sealed class TrangTriScript : Behaviour
{
    /// <summary>Where the picture and the press area stand from the object, unmirrored: over the cell it was put on.</summary>
    public static readonly Vector2 OnCell = new(0.4f, -0.25f);

    /// <summary>True once bought or restored.</summary>
    public bool create;
    /// <summary>1 preview, 2 bought and unmirrored, 3 mirrored.</summary>
    public int IntClick;
    /// <summary>The price tag (child 0).</summary>
    public SceneObject? TruCoin;
    /// <summary>The price tag's text.</summary>
    public Text? truCoinText;
    /// <summary>This decoration's record.</summary>
    public DataTrangTri.TrangTri trangtri = new();
    /// <summary>Catalog id of the decoration's kind.</summary>
    public int Id;
    /// <summary>Seconds the price tag stays up after a purchase.</summary>
    public int timeAnim = 2;
    /// <summary>Seconds left for an unbought preview.</summary>
    public int timeCheck;

    private SpriteRenderer? _picture;
    private BoxCollider? _area;
    private int _registryIndex = -1;
    private bool _blocked;

    /// <inheritdoc />
    public override void Start()
    {
        TruCoin = GameObject.GetChild(DecorationTemplate.PriceTag);
        TruCoin.SetActive(false);
        truCoinText = TruCoin.GetChild(DecorationTemplate.TagBacking).GetChild(DecorationTemplate.TagLabel).GetComponent<Text>();
        _picture = GameObject.GetComponent<SpriteRenderer>();
        _area = GameObject.GetComponent<BoxCollider>();
        Id = FarmName.IdOf(GameObject.Name, Id, ShortName.CatalogId);
        foreach (var r in ManagerData.instance?.dataTrangTri.data ?? [])
            if (r.Id == Id)
            {
                if (_picture != null) _picture.Sprite = r.Image;
                trangtri = r;
            }
        SetTag("-" + trangtri.Coin.ToString(CultureInfo.InvariantCulture));
        IntClick = 1;
        if (GameObject.Tag == Tags.Decoration)
        {
            _registryIndex = SavedKind.TrangTri.Register(Prefs, GameObject.Name, GameObject.Position,
                (p, name) => p.SetInt(SaveKeys.Rot(name), (int)GameObject.LocalScale.X));
            IntClick = 2;
            Tint(Color.White);
            create = true;
        }
        else
        {
            create = false;
            Tint(PreviewLook.Waiting);
            var p = GameObject.Position;
            GameObject.Position = new Vector3(p.X, p.Y + 0.2f, 0f);
        }
        KeepOnCell();
        timeCheck = 3;
        StartCoroutine(Xoa());
        if (GameObject.Position == Vector3.Zero) Destroy(GameObject);
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI || GameController.AnyPanelOpen || _blocked) return;
        if (TileScript.boolCar)
        {
            // A preview cost nothing yet: it goes without a question.
            KindRemoval.Press(FarmKinds.Decoration, GameObject, GameObject.Tag == Tags.Decoration,
                RemovalQuestion.Named(Engine, trangtri.Name, trangtri.NameEng), () => CarScript.SendTo(Engine, GameObject));
            return;
        }
        switch (IntClick)
        {
            case 3: Mirror(1, 2); break;
            case 2: Mirror(-1, 3); break;
            case 1:
                if (GameController.Coin >= trangtri.Coin) Buy();
                else Refuse();
                IntClick = 2;
                break;
        }
    }

    private void Mirror(int scaleX, int next)
    {
        if (TruCoin is { IsDestroyed: false }) Destroy(TruCoin);
        GameObject.LocalScale = new Vector3(scaleX, 1f, 1f);
        KeepOnCell();
        Prefs.SetInt(SaveKeys.Rot(GameObject.Name), scaleX);
        IntClick = next;
    }

    private void Buy()
    {
        GameObject.Name = FarmName.Of(Id, Prefs.GetInt(SavedKind.TrangTri.Counter), trangtri.Name);
        _registryIndex = SavedKind.TrangTri.Register(Prefs, GameObject.Name, GameObject.Position, (p, name) => p.SetInt(SaveKeys.Rot(name), 1));
        GameObject.Tag = Tags.Decoration;
        Tint(Color.White);
        var gc = GameController.Game_Controller;
        if (gc?.Effect != null) Destroy(Instantiate(gc.Effect, GameObject.Position), 1f);
        create = true;
        TruCoin?.SetActive(true);
        gc?.SetVang(-trangtri.Coin);
        gc?.AudioGame("xaynha");
        StartCoroutine(AnimTruCoin());
        gc?.BackBtn?.SetActive(false);
        TileScript.Obj = null;
    }

    private void Refuse()
    {
        // The price tag tells why, where the caption stood.
        PreviewCaption.Dismiss(GameObject);
        SetTag(Purchase.NotEnoughGold(Engine));
        TruCoin?.SetActive(true);
        GameController.Game_Controller?.AudioGame("lock");
    }

    /// <summary>Hides the price tag timeAnim seconds after a purchase.</summary>
    public IEnumerator AnimTruCoin() => Purchase.CountDown(() => --timeAnim, () =>
    {
        if (TruCoin is { IsDestroyed: false }) TruCoin.SetActive(false);
    });

    /// <summary>Removes a preview that was not bought within 3 seconds of its creation.</summary>
    public IEnumerator Xoa() => Purchase.CountDown(() => --timeCheck, RemoveUnbought);

    private void RemoveUnbought()
    {
        if (!create) PreviewLook.Expire(Engine, GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        Log("OnTriggerEnter");
        if (GameObject.Tag == Tags.Decoration || _blocked) return;
        Log("Destroy");
        _blocked = true;
        PreviewLook.Refuse(Engine, GameObject, _picture);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame) return;
        var n = GameObject.Name;
        if (_registryIndex >= 0) Prefs.DeleteKey(SavedKind.TrangTri.Key(_registryIndex));
        Prefs.DeleteKey(SaveKeys.X(n));
        Prefs.DeleteKey(SaveKeys.Y(n));
        Prefs.DeleteKey(SaveKeys.Rot(n));
        if (_registryIndex >= 0 && GameObject.Position != Vector3.Zero) GameController.Game_Controller?.AudioGame("remove");
    }

    // Mirroring turns the object about its own x, which is the left edge of its cell; the picture and the
    // press area are set back over the cell so that a mirrored decoration stays where it was put.
    private void KeepOnCell()
    {
        var sx = MathF.Sign(GameObject.LocalScale.X) is var s && s == 0 ? 1 : s;
        if (_picture != null) _picture.Offset = _picture.Offset with { X = OnCell.X * sx };
        if (_area != null) _area.Offset = _area.Offset with { X = OnCell.X * sx };
    }

    private void SetTag(string text)
    {
        if (truCoinText != null) truCoinText.Value = text;
    }

    private void Tint(Color color)
    {
        if (_picture != null) _picture.Color = color;
    }
}
