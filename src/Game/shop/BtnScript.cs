using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Shop;

/// <summary>One shop tab: its picture follows the page shown, a click shows its page while the tutorial allows.</summary>
public sealed class BtnScript : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The button's own image.</summary>
    public Image? thisImg;
    /// <summary>Picture of the tab while its page is shown.</summary>
    public Sprite? icon1;
    /// <summary>Picture of the tab while another page is shown.</summary>
    public Sprite? icon2;
    /// <summary>The shop tab catalog.</summary>
    public DataShop? dataShop;

    private int _id = -1;

    /// <inheritdoc />
    public override void Start()
    {
        thisImg = GameObject.GetComponent<Image>();
        dataShop = ManagerData.instance?.dataShop;
        _id = int.TryParse(GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
        foreach (var tab in dataShop?.data ?? [])
        {
            if (tab.id != _id) continue;
            icon1 = tab.icon;
            icon2 = tab.icon2;
        }
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (thisImg != null) thisImg.Sprite = _id == CreateListItem.idShop ? icon1 : icon2;
    }

    /// <summary>Shows this tab's page: only the feed tab at stage 10, every tab from stage 12.</summary>
    public void onClick()
    {
        var stage = Prefs.Stage();
        if (!(stage == TutorialStage.FeedTab && GameObject.Name == "1") && stage < TutorialStage.FeedAnimals) return;
        GameController.Game_Controller?.AudioGame("btn");
        CreateListItem.instance?.SetActiveShop(_id);
        if (GameObject.ChildCount > TabButton.Hand) Destroy(GameObject.GetChild(TabButton.Hand));
        if (stage != TutorialStage.FeedTab || GameController.Canvas_Shop is not { } shop) return;
        ShopHand.Put(Engine, shop, ShopHand.OnPanel, CreateListItem.instance?.FirstFeed());
        Prefs.SetStage(TutorialStage.PickFeed);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e) => onClick();

    /// <summary>The pointer came over the tab: taps wait.</summary>
    public void OnPointerEnter() => TileScript.clickBtn = false;

    /// <summary>The pointer left the tab.</summary>
    public void OnPointerExit() => TileScript.clickBtn = true;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => OnPointerEnter();

    void IPointerExitHandler.OnPointerExit(PointerEventData e) => OnPointerExit();
}
