using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Shop;

/// <summary>
/// The line under a shop card's name that says what the item pays: for a tree, the coins and experience
/// of one harvest; for a pen, which animals come with it and what each gives at a collection. The line's
/// shown parts stand left to right; on a short row the name moves up to make room for it. Its words follow
/// a change of language while the shop is open.
/// </summary>
public sealed class EntryYield : Behaviour
{
    /// <summary>Where the line lives on a card, from the card.</summary>
    public const string Path = "Face/Yield";
    /// <summary>The animals that come with a pen ("Gà ×3"); hidden on a tree card.</summary>
    public const int Who = 0;
    /// <summary>The picture of what the animals give; hidden on a tree card.</summary>
    public const int Product = 1;
    /// <summary>The coins paid.</summary>
    public const int Coins = 3;
    /// <summary>The experience given.</summary>
    public const int Exp = 5;
    /// <summary>"per harvest", on a tree card.</summary>
    public const int Per = 6;

    /// <summary>Room between two shown parts.</summary>
    public const float Gap = 6f;

    /// <summary>The card's name label, which moves up on a short row.</summary>
    public SceneObject? Name;
    /// <summary>The name's anchor height while the line shows.</summary>
    public float NameAnchor;
    /// <summary>The name's local position while the line shows.</summary>
    public Vector3 NameAt;

    private (string Vi, string En) _who = ("", "");
    private bool? _shownVi;
    private int _coin, _exp;
    private bool _perHarvest;

    /// <summary>A tree's card: what one harvest pays.</summary>
    public void ShowHarvest(int coin, int exp) => Show(coin, exp, null, ("", ""), perHarvest: true);

    /// <summary>A pen's card: its animals, by name and count, and what each gives at a collection.</summary>
    public void ShowAnimals(int count, string nameVi, string nameEn, Sprite? product, int coin, int exp)
    {
        var times = " ×" + count.ToString(CultureInfo.InvariantCulture);
        Show(coin, exp, product, (nameVi + times, (nameEn.Length > 0 ? nameEn : nameVi) + times), perHarvest: false);
    }

    /// <inheritdoc />
    public override void Start() => Words();

    /// <inheritdoc />
    public override void Update() => Words();

    // Fills and shows the line; its words are written once it is live, in the player's language.
    private void Show(int coin, int exp, Sprite? product, (string Vi, string En) who, bool perHarvest)
    {
        var line = GameObject;
        line.SetActive(true);
        (_who, _shownVi) = (who, null);
        (_coin, _exp, _perHarvest) = (coin, exp, perHarvest);
        SetText(Coins, "+" + coin.ToString(CultureInfo.InvariantCulture));
        SetText(Exp, "+" + exp.ToString(CultureInfo.InvariantCulture));
        line.GetChild(Who).SetActive(who.En.Length > 0);
        line.GetChild(Product).SetActive(product != null);
        if (line.GetChild(Product).GetComponent<Image>() is { } picture) picture.Sprite = product;
        line.GetChild(Per).SetActive(perHarvest);
        Arrange();
        if (Name?.Rect is not { } rect) return;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, NameAnchor);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, NameAnchor);
        Name.LocalPosition = NameAt;
    }

    /// <summary>
    /// The line in words, for the card's tooltip: what one harvest pays, or the animals and what each gives;
    /// null on a card whose line is not shown (a decoration's, a feed's).
    /// </summary>
    public string? Summary(Runtime? rt)
    {
        if (!GameObject.ActiveSelf) return null;
        var coin = _coin.ToString(CultureInfo.InvariantCulture);
        var exp = _exp.ToString(CultureInfo.InvariantCulture);
        if (_perHarvest) return Lang.Pick(rt, $"Mỗi vụ: +{coin} vàng, +{exp} kinh nghiệm", $"Each harvest: +{coin} gold, +{exp} exp");
        return Lang.Pick(rt, $"{_who.Vi}: mỗi con +{coin} vàng, +{exp} kinh nghiệm", $"{_who.En}: each gives +{coin} gold, +{exp} exp");
    }

    // Checked every frame, written only when the language changes, so an open shop makes no garbage.
    private void Words()
    {
        var vi = Lang.IsVietnamese(Engine);
        if (_shownVi == vi) return;
        _shownVi = vi;
        SetText(Who, vi ? _who.Vi : _who.En);
        SetText(Per, vi ? "mỗi vụ" : "per harvest");
    }

    // The shown parts side by side from the line's left end, each as wide as its slot.
    private void Arrange()
    {
        var x = 0f;
        foreach (var part in GameObject.Children)
        {
            if (!part.ActiveSelf || part.Rect is not { } rect) continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            part.LocalPosition = new Vector3(x + rect.SizeDelta.X * rect.Pivot.X, 0f, 0f);
            x += rect.SizeDelta.X + Gap;
        }
    }

    private void SetText(int part, string value)
    {
        if (GameObject.GetChild(part).GetComponent<Text>() is { } text) text.Value = value;
    }
}
