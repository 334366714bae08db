using System.Collections;
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Livestock;

/// <summary>
/// A feed item, placed at an animal being fed: it charges the feed's price and shows "-" and the price,
/// or the refusal when the coin does not cover it, and is gone a second later.
/// </summary>
public sealed class FoodScript : Behaviour
{
    /// <summary>The item's own renderer.</summary>
    public SpriteRenderer? thisSprite;
    /// <summary>Feed id: the whole object name.</summary>
    public int Id;
    /// <summary>This feed's record.</summary>
    public DataThucAn.ThucAn food = new();
    /// <summary>The feed catalog.</summary>
    public DataThucAn.ThucAn[] arrayFood = [];
    /// <summary>The record's price.</summary>
    public int Coin;
    /// <summary>The price tag.</summary>
    public SceneObject? truCoin;
    /// <summary>The price tag's label.</summary>
    public Text? textTruCoin;
    /// <summary>Ticks before the price tag hides.</summary>
    public int timeCheck = 2;

    /// <summary>Charges the feed when the player can pay, or shows the refusal; the item goes after a second either way.</summary>
    public void TruCoin(bool checkCoin)
    {
        truCoin = GameObject.GetChild(FeedTemplate.PriceTag);
        textTruCoin = truCoin.GetChild(0).GetChild(0).GetComponent<Text>();
        Id = int.TryParse(GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        thisSprite = GameObject.GetComponent<SpriteRenderer>();
        arrayFood = ManagerData.instance?.dataThucAn.data ?? [];
        foreach (var f in arrayFood)
            if (f.Id == Id) food = f;
        Coin = food.Coin;
        if (checkCoin)
        {
            if (textTruCoin != null) textTruCoin.Value = "-" + Coin.ToString(CultureInfo.InvariantCulture);
            // Charged through the controller, so the new total is stored at once.
            GameController.Game_Controller?.SetCoin(GameController.Coin - Coin);
            if (thisSprite != null) thisSprite.Sprite = food.Img;
            GameObject.Tag = Tags.Food;
        }
        else if (textTruCoin != null)
        {
            textTruCoin.Value = Purchase.NotEnoughGold(Engine);
        }
        StartCoroutine(truCoinAnim());
        Destroy(GameObject, 1f);
    }

    /// <summary>Hides the price tag when its ticks run out.</summary>
    public IEnumerator truCoinAnim() => Purchase.CountDown(() => --timeCheck, () => truCoin?.SetActive(false));

    /// <summary>The price looked up by the last charge.</summary>
    public int GetCoin() => Coin;
}
