using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Livestock;

/// <summary>
/// An animal pen: a translucent preview where the player tapped, bought by a second press within three
/// seconds, then a built pen that holds its three animals, shows the feed indicator while its feed is
/// chosen, flashes its shadow when something touches it, and keeps its own entries in the save.
/// </summary>
public sealed class ChuongScript : Behaviour
{
    /// <summary>A preview's pictures are drawn in this grey, every component 194/255.</summary>
    public static readonly Color PreviewTint = new(194f / 255f, 194f / 255f, 194f / 255f, 194f / 255f);

    /// <summary>A preview that touched something turns this red.</summary>
    public static readonly Color BlockedTint = new(0.9150943f, 0.4791296f, 0.4791296f, 1f);

    private static readonly WaitForSeconds OneSecond = new(1f);
    // The feed tray, the harvest finger and the tile grid's empty hit object never flash the shadow.
    private static readonly string[] NoShadowFrom = ["ObjNull(Clone)", "ObjFood", "ObjDrag"];

    /// <summary>False while a preview; true once built, bought or restored.</summary>
    public bool create;
    /// <summary>1 = a preview that may be bought, 0 = a blocked preview, 2 = built.</summary>
    public int IntClick;
    /// <summary>Pen catalog id, from the name.</summary>
    public int Id;
    /// <summary>This pen's record.</summary>
    public DataChuong.Chuong _chuong = new();
    /// <summary>The price tag.</summary>
    public SceneObject? truCoin;
    /// <summary>The price tag's label.</summary>
    public Text? textTruCoin;
    /// <summary>The direct children, in child order, at creation.</summary>
    public List<SceneObject> lst = [];
    /// <summary>The shadow flashed on contact.</summary>
    public SceneObject? Shadow;
    /// <summary>Ticks before an unbought preview goes.</summary>
    public int timeCheck = 3;
    /// <summary>Ticks before the price tag hides after a purchase.</summary>
    public int timeAnim = 2;

    private readonly List<SceneObject> _indicators = [];
    private string _idText = "";

    /// <summary>Registry index taken in the save, or −1 before registration.</summary>
    public int RegistryIndex { get; private set; } = -1;

    /// <inheritdoc />
    public override void Start()
    {
        var self = GameObject;
        truCoin = self.GetChild(PenTemplate.PriceTag);
        textTruCoin = truCoin.GetChild(0).GetChild(0).GetComponent<Text>();
        truCoin.SetActive(false);
        foreach (var child in self.Children)
        {
            if (child.Name == PenTemplate.FeedIndicator) _indicators.Add(child);
            if (child.Name is PenTemplate.FeedIndicator or PenTemplate.Hint) child.SetActive(false);
        }
        Id = FarmName.IdOf(self.Name, Id, ShortName.CatalogId, bareLongName: 0);
        _idText = Id.ToString(CultureInfo.InvariantCulture);
        create = false;
        IntClick = 1;
        lst = [.. self.Children];
        Tint(PreviewTint);
        var templateAnimals = TemplateAnimals();
        foreach (var a in templateAnimals) a.SetActive(false);
        foreach (var r in ManagerData.instance?.dataChuong.data ?? [])
            if (r.Id == Id) _chuong = r;
        if (textTruCoin != null) textTruCoin.Value = "-" + _chuong.Coin.ToString(CultureInfo.InvariantCulture);
        if (self.Tag == Tags.Pen) Restore(templateAnimals);
        else StartCoroutine(xoa());
        if (Prefs.IsStage(TutorialStage.PlacePen) && !create)
        {
            Build();
            Prefs.SetStage(TutorialStage.OpenShopAgain);
        }
        Shadow = self.FindChild(PenTemplate.Shadow);
        Shadow?.SetActive(false);
        if (self.Position == Vector3.Zero) Destroy(self);
    }

    private SceneObject[] TemplateAnimals()
    {
        var self = GameObject;
        var animals = new SceneObject[PenTemplate.AnimalCount];
        for (var i = 0; i < animals.Length; i++) animals[i] = self.GetChild(PenTemplate.FirstAnimal + i);
        return animals;
    }

    // A restored pen drops the animals its template came with; the saved ones, put under it by their
    // restorer before this runs, take their places, and the hidden price tag keeps its place, so the
    // pen's children are where the tutorial looks for them (animals 3 to 5, the feed hint 8).
    private void Restore(SceneObject[] templateAnimals)
    {
        var saved = GameObject.Children.Where(c => c.Tag == Tags.Animal && Array.IndexOf(templateAnimals, c) < 0).ToArray();
        foreach (var a in templateAnimals) Destroy(a);
        for (var i = 0; i < saved.Length; i++) saved[i].SetSiblingIndex(PenTemplate.FirstAnimal + i);
        RegistryIndex = SavedKind.Chuong.Register(Prefs, GameObject.Name, GameObject.Position);
        HidePlacement();
        Tint(Color.White);
        create = true;
        IntClick = 2;
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (TileScript.boolCar)
        {
            AskRemoval();
            return;
        }
        if (IntClick == 2) CollectReady();
        // A press on a blocked preview says again why it cannot be bought.
        if (IntClick == 0 && !create) Feedback.Toast.Show(PreviewLook.NoRoom(Engine));
        if (IntClick != 1) return;
        if (GameController.Coin < _chuong.Coin)
        {
            // The price tag tells why, where the caption stood.
            PreviewCaption.Dismiss(GameObject);
            truCoin?.SetActive(true);
            if (textTruCoin != null) textTruCoin.Value = Purchase.NotEnoughGold(Engine);
            return;
        }
        Build();
    }

    /// <summary>
    /// Removal mode's press on the pen or one of its animals: the car asks first, naming the pen and the
    /// animals that go with it, and on yes takes them all and puts itself away.
    /// </summary>
    public void AskRemoval()
    {
        var animals = GameObject.Children.Count(c => c.Tag == Tags.Animal);
        var pen = RemovalQuestion.Named(Engine, _chuong.Name, _chuong.NameEng);
        var what = animals == 0 ? pen : Lang.Pick(Engine, $"{pen} và {Herd.Of(Engine, Id, animals)}", $"{pen} and its {Herd.Of(Engine, Id, animals)}");
        KindRemoval.Press(FarmKinds.Pen, GameObject, create, what, () => CarScript.SendTo(Engine, GameObject));
    }

    // A press on a built pen collects every ready animal in it, as a press on each would: their produce
    // lies at their feet, on the pen's ground, and the tutorial's collect hand points there. While the
    // pen's feed is chosen a press starts a feeding drag instead, and it is held back where a press on an
    // animal is: over the HUD, or while a panel that takes the farm's input is open.
    private void CollectReady()
    {
        if (Input.IsPointerOverUI || GameController.AnyPanelOpen) return;
        if (_indicators.Exists(i => i.ActiveSelf)) return;
        foreach (var child in GameObject.Children.ToArray())
            if (child.Tag == Tags.Animal) child.GetComponent<AnimalBehaviour>()?.ThuHoach();
    }

    // The purchase: named, shown with its animals, saved, charged. The tutorial's pen is built this way
    // at once, without the check of the coin.
    private void Build()
    {
        var self = GameObject;
        var n = Prefs.GetInt(SavedKind.Chuong.Counter);
        self.Name = FarmName.Of(Id, n, _chuong.Name);
        for (var i = PenTemplate.PriceTag; i < PenTemplate.FirstAnimal + PenTemplate.AnimalCount; i++) self.GetChild(i).SetActive(true);
        HidePlacement();
        var gc = GameController.Game_Controller;
        gc?.AudioGame("xaynha");
        RegistryIndex = SavedKind.Chuong.Register(Prefs, self.Name, self.Position, (p, name) => p.SetInt(SaveKeys.Rot(name), 1));
        if (gc?.Effect != null) Destroy(Instantiate(gc.Effect, self.Position), 1f);
        self.Tag = Tags.Pen;
        truCoin?.SetActive(true);
        gc?.SetVang(-_chuong.Coin);
        StartCoroutine(AnimTruCoin());
        gc?.BackBtn?.SetActive(false);
        TileScript.Obj = null;
        Tint(Color.White);
        create = true;
        IntClick = 2;
    }

    /// <inheritdoc />
    public override void Update()
    {
        var chosen = TileScript.Obj;
        var fed = chosen != null && chosen.Tag == Tags.FeedTemplate && chosen.Name == _idText;
        for (var i = 0; i < _indicators.Count; i++)
        {
            var indicator = _indicators[i];
            indicator.SetActive(fed);
            if (fed && indicator.ChildCount > 0 && indicator.GetChild(0).GetComponent<Image>() is { } img)
                img.Sprite = GameController.ObjChoose?.Sprite;
        }
        if (!Prefs.IsStage(TutorialStage.FeedAnimals)) return;
        // One hand at a time: the feed hint's work is done once no animal is hungry, and the back
        // button's hand takes over when all three are ready.
        if (!Any(AnimalTemplate.Doi) && GameObject.ChildCount > PenTemplate.FeedHint) GameObject.GetChild(PenTemplate.FeedHint).SetActive(false);
        if (All(AnimalTemplate.Lo) && GameController.Game_Controller?.BackBtn is { ChildCount: > BackButton.Pointer } back)
            back.GetChild(BackButton.Pointer).SetActive(true);
    }

    private bool All(string state)
    {
        var self = GameObject;
        if (self.ChildCount < PenTemplate.FirstAnimal + PenTemplate.AnimalCount) return false;
        for (var i = 0; i < PenTemplate.AnimalCount; i++)
            if (self.GetChild(PenTemplate.FirstAnimal + i).GetComponent<VatNuoiScript>()?.trangthai != state) return false;
        return true;
    }

    private bool Any(string state)
    {
        var self = GameObject;
        for (var i = 0; i < PenTemplate.AnimalCount && PenTemplate.FirstAnimal + i < self.ChildCount; i++)
            if (self.GetChild(PenTemplate.FirstAnimal + i).GetComponent<VatNuoiScript>()?.trangthai == state) return true;
        return false;
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag == Tags.Animal) return;
        if (GameObject.Tag != Tags.Pen)
        {
            if (GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = BlockedTint;
            if (IntClick == 1) PreviewLook.Block(Engine, GameObject);
            IntClick = 0;
            return;
        }
        if (Shadow == null || Array.IndexOf(NoShadowFrom, o.Name) >= 0 || o.Tag == Tags.PendingPlot) return;
        Log("Other.tag: " + o.Tag);
        Shadow.SetActive(true);
        StartCoroutine(TatShadow());
    }

    /// <summary>Removes the preview three seconds after its creation unless it was built.</summary>
    public IEnumerator xoa() => Purchase.CountDown(() => --timeCheck, RemoveUnbought);

    private void RemoveUnbought()
    {
        if (!create) PreviewLook.Expire(Engine, GameObject);
    }

    /// <summary>Hides the price tag two seconds after a purchase.</summary>
    public IEnumerator AnimTruCoin() => Purchase.CountDown(() => --timeAnim, () => truCoin?.SetActive(false));

    /// <summary>Hides the shadow a second after it flashed.</summary>
    public IEnumerator TatShadow()
    {
        yield return OneSecond;
        Shadow?.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        Log("Sl" + Prefs.GetInt(SavedKind.Chuong.Counter).ToString(CultureInfo.InvariantCulture));
        if (GameController.quitGame || RegistryIndex < 0) return;
        Prefs.DeleteKey(SavedKind.Chuong.Key(RegistryIndex));
        Prefs.DeleteKey(SaveKeys.X(GameObject.Name));
        Prefs.DeleteKey(SaveKeys.Y(GameObject.Name));
    }

    // The placement picture marks where a preview would stand; a built pen shows its yard instead.
    private void HidePlacement()
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } placement) placement.Enabled = false;
    }

    private void Tint(Color color)
    {
        for (var i = PenTemplate.Yard; i <= PenTemplate.Fence; i++)
            if (GameObject.GetChild(i).GetComponent<SpriteRenderer>() is { } r) r.Color = color;
    }
}
