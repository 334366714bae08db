using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Land;

/// <summary>
/// A shop or seed-picker entry: locked below its level, showing its price or time, and where
/// placement starts: a click chooses a shop item, a drag pulls a seed out of the picker.
/// </summary>
public sealed class ButtonItemScript : Behaviour, IPointerDownHandler, IPointerClickHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Home local position of the dragged picture.</summary>
    public static readonly Vector2 Home = new(104f, 20f);

    /// <summary>The coin (or clock) picture beside the price.</summary>
    public Image? coinImg;
    /// <summary>The time picture.</summary>
    public Image? timeImg;
    /// <summary>The level label.</summary>
    public Text? levelText;
    /// <summary>What the entry stands for.</summary>
    public Description? des;
    /// <summary>The frame.</summary>
    public Image? thisImg;
    /// <summary>The price label.</summary>
    public Text? coinText;
    /// <summary>The new-item badge; never shown.</summary>
    public SceneObject? TextNew;
    /// <summary>Home local position of the dragged picture.</summary>
    public Vector2 OldPosition;
    /// <summary>True while the entry is unlocked.</summary>
    public bool click = true;
    /// <summary>The picture being dragged.</summary>
    public SceneObject? obj;
    /// <summary>The picture's parent before the drag.</summary>
    public SceneObject? OldParent;

    private int _shownLevel = -1;
    private bool _shownVi;

    private bool IsShop => GameObject.Tag == Tags.ShopEntry;
    private bool IsPicker => GameObject.Tag == Tags.SeedButton;
    private EntryLayout Layout => IsShop ? EntryLayout.Shop : EntryLayout.Picker;
    // An entry of a page that shows each cycle's minutes where others show the price (the trees). An
    // entry stays on its page, and an unlocked one asks every frame, so the page's answer is kept.
    private bool IsTreeEntry => _treeEntry ??= IsShop && FarmKinds.OfShopHolder(GameObject.Parent?.Name)?.Shop?.ShowsTime == true;
    private bool? _treeEntry;

    /// <inheritdoc />
    public override void Start()
    {
        var shop = IsShop;
        var layout = Layout;
        coinImg = GameObject.GetChild(layout.Coin).GetComponent<Image>();
        timeImg = GameObject.GetChild(layout.TimeImage).GetComponent<Image>();
        levelText = GameObject.GetChild(layout.Level).GetComponent<Text>();
        des = GameObject.GetChild(layout.Entry).GetComponent<Description>();
        thisImg = shop ? GameObject.GetChild(ShopEntry.Frame).GetComponent<Image>() : GameObject.GetComponent<Image>();
        coinText = GameObject.GetChild(layout.Price).GetComponent<Text>();
        TextNew = GameObject.GetChild(layout.New);
        GameObject.GetChild(layout.Icon).GetComponent<Image>()?.SetNativeSize();
        levelText?.GameObject.SetActive(false);
        TextNew.SetActive(false);
        if (shop) FillPrice();
        thisImg?.SetNativeSize();
        OldPosition = Home;
    }

    private void FillPrice()
    {
        coinImg?.GameObject.SetActive(true);
        if (des == null) return;
        if (IsTreeEntry)
        {
            if (coinImg != null) coinImg.Sprite = GameController.Game_Controller?.DongHo;
            if (coinText != null) coinText.Value = TimeText.Minutes(des.Time);
            return;
        }
        timeImg?.GameObject.SetActive(false);
        if (coinText != null) coinText.Value = des.Coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (des == null) return;
        var gc = GameController.Game_Controller;
        if (GameController.level < des.Level) ShowLocked(gc);
        else ShowUnlocked(gc);
    }

    private void ShowLocked(GameController? gc)
    {
        coinText?.GameObject.SetActive(false);
        if (levelText != null)
        {
            levelText.GameObject.SetActive(true);
            // Checked every frame, rewritten only when it changes, so a locked entry makes no garbage.
            var vi = Lang.IsVietnamese(Engine);
            if (_shownLevel != des!.Level || _shownVi != vi)
            {
                (_shownLevel, _shownVi) = (des.Level, vi);
                levelText.Value = (vi ? "Cấp " : "Level ") + des.Level;
            }
        }
        if (thisImg != null) thisImg.Sprite = gc?.Lock;
        if (Icon() is { } icon) icon.Color = new Color(1f, 1f, 1f, 0.5f);
        click = false;
        coinImg?.GameObject.SetActive(false);
    }

    private void ShowUnlocked(GameController? gc)
    {
        coinText?.GameObject.SetActive(true);
        levelText?.GameObject.SetActive(false);
        if (thisImg != null) thisImg.Sprite = gc?.Unlock;
        if (Icon() is { } icon) icon.Color = Color.White;
        if (IsPicker || IsShop)
        {
            coinImg?.GameObject.SetActive(true);
            if (coinImg != null) coinImg.Sprite = IsPicker || IsTreeEntry ? gc?.DongHo : gc?.CoinUnlock;
        }
        click = true;
    }

    private Image? Icon()
    {
        if (IsPicker) return thisImg?.GameObject.GetChild(PickerButton.Picture).GetComponent<Image>();
        if (IsShop) return GameObject.GetChild(ShopEntry.Icon).GetComponent<Image>();
        return null;
    }

    /// <summary>The entry's click: a shop entry becomes the chosen item.</summary>
    public void onCLick()
    {
        var gc = GameController.Game_Controller;
        if (!click)
        {
            gc?.AudioGame("lock");
            return;
        }
        if (IsShop && des != null) ChooseShopItem(gc, des);
        gc?.AudioGame("btn");
        TileScript.clickBtn = true;
    }

    // An entry whose kind has no template yet (pens and feed until livestock comes) still closes the shop
    // and takes its tutorial step, with nothing chosen, so the shop never holds the player.
    private void ChooseShopItem(GameController? gc, Description d)
    {
        GameController.Canvas_Shop?.SetActive(false);
        // The picture waits hidden; the controller shows it while a shop item is chosen.
        if (GameController.ObjChoose != null) GameController.ObjChoose.Sprite = d.Img;
        if (d.Obj != null)
        {
            d.Obj.Name = d.ID.ToString(CultureInfo.InvariantCulture);
            TileScript.Obj = d.Obj;
            gc?.BackBtn?.SetActive(true);
            gc?.CarBtn?.SetActive(false);
        }
        CameraControl.Switch(true);
        ShopTutorial.OnItemChosen(Engine, this, gc, d.Obj);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        if (!IsPicker || !click || CaynganngayScript.instance is not { } picker) return;
        // A picture left outside its button (its panel closed mid-drag) goes home before a new drag.
        ResetObjImg();
        picker.Id = int.TryParse(GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        TileScript.Obj = picker.Obj;
        if (picker.Obj != null) picker.Obj.Tag = Tags.SeedTemplate;
        obj = GameObject.GetChild(PickerButton.Picture);
        OldParent = obj.Parent;
    }

    /// <summary>The entry's own click.</summary>
    public void OnPointerClick(PointerEventData e) => onCLick();

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        // A shop entry is not dragged: the drag scrolls its page.
        if (IsShop) PageScroll()?.OnDrag(e);
        if (!IsPicker || !click || obj == null || des == null) return;
        var root = GameObject.Root;
        var at = new Vector3(e.WorldPosition, 0f);
        obj.SetParent(root, worldPositionStays: false);
        obj.Position = at;
        var from = obj.Position;
        var to = des.GameObject.Position;
        if (Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) <= 2f) return;
        ResetObjImg();
        if (TileScript.Instance?.ObjDrag2 is { } template)
        {
            var seed = Instantiate(template, at);
            if (seed.GetComponent<SpriteRenderer>() is { } r) r.Sprite = des.Img;
        }
        root.SetActive(false);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData e)
    {
        if (IsPicker) ResetObjImg();
        if (IsShop) PageScroll()?.OnEndDrag(e);
    }

    private ScrollRect? PageScroll()
    {
        for (var p = GameObject.Parent; p != null; p = p.Parent)
            if (p.GetComponent<ScrollRect>() is { } scroll) return scroll;
        return null;
    }

    /// <summary>Puts the dragged picture back in its button.</summary>
    public void ResetObjImg()
    {
        if (obj == null || OldParent == null) return;
        obj.SetParent(OldParent, worldPositionStays: false);
        obj.LocalPosition = new Vector3(OldPosition, 0f);
        obj.SetSiblingIndex(0);
    }
}
