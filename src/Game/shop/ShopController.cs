using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>The shop panel's title and its strip of tab buttons, built the first time the shop opens.</summary>
public sealed class ShopController : Behaviour
{
    /// <summary>Distance between two tab buttons down the strip.</summary>
    public const float TabStep = 80f;

    /// <summary>The tab button template.</summary>
    public SceneObject? Btn;
    /// <summary>The holder of the tab buttons.</summary>
    public SceneObject? lstBtn;
    /// <summary>Local position of the first tab button.</summary>
    public Vector2 oldPos;
    /// <summary>The shop's title.</summary>
    public Text? name;
    /// <summary>The tab buttons, in catalog order.</summary>
    public List<SceneObject> LstBtn = [];

    /// <inheritdoc />
    public override void Start()
    {
        LstBtn = [];
        name = GameObject.GetChild(ShopPanel.Frame).GetChild(ShopPanel.Title).GetComponent<Text>();
        Lang.Set(Engine, name, "Cửa Hàng", "Shop");
        oldPos = new Vector2(13f, 0f);
        CreateBtn();
        PointAtFeedTab();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (GameController.Canvas_NongSanNganNgay is { ActiveSelf: true } picker) picker.SetActive(false);
        PointAtFeedTab();
    }

    /// <summary>Builds the tab strip, one button per shop tab.</summary>
    public void CreateBtn()
    {
        if (Btn == null || lstBtn == null) return;
        var tabs = ManagerData.instance?.dataShop.data ?? [];
        for (var i = 0; i < tabs.Length; i++)
        {
            var button = Instantiate(Btn, lstBtn);
            if (button.GetComponent<Image>() is { } image)
            {
                image.Sprite = tabs[i].icon2;
                image.SetNativeSize();
            }
            button.LocalScale = Vector3.One;
            button.LocalPosition = new Vector3(oldPos.X, oldPos.Y - TabStep * i, 0f);
            button.Name = tabs[i].id.ToString(CultureInfo.InvariantCulture);
            if (Prefs.IsStage(TutorialStage.OpenShop)) Prefs.SetStage(TutorialStage.PickPen);
            LstBtn.Add(button);
        }
    }

    // Opening the shop for the feed: a hand on the feed tab, then only that tab answers.
    private void PointAtFeedTab()
    {
        if (!Prefs.IsStage(TutorialStage.ShopOpening) || LstBtn.Count < 2) return;
        ShopHand.Put(Engine, LstBtn[1], ShopHand.OnButton, LstBtn[1]);
        Prefs.SetStage(TutorialStage.FeedTab);
    }
}
