using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Feedback;

/// <summary>Which tutorial pointer a caption belongs to: the same pointer asks for different things at different steps.</summary>
public enum PointerRole
{
    /// <summary>The first pointer and its copies: the marked tile, the plot, the pen's tile, the ready animal.</summary>
    FirstPlay,
    /// <summary>The hand on the ripe tutorial crop.</summary>
    Crop,
    /// <summary>The hand over the seed picker.</summary>
    Seed,
    /// <summary>The shop hand and its copies on the shop's tabs and entries.</summary>
    Shop,
    /// <summary>The hand on a pen's feed bubble.</summary>
    Feed,
    /// <summary>The hand on the back button.</summary>
    Back,
}

/// <summary>
/// A tutorial pointer's caption, inside the pointer: a few words in the player's language saying what the
/// hand asks for at this step. The label is rewritten only when the step changes what it says.
/// </summary>
public sealed class PointerCaption : Behaviour
{
    /// <summary>The name of the caption's holder inside its pointer.</summary>
    public const string Holder = "Caption";

    /// <summary>The pointer the caption belongs to.</summary>
    public PointerRole Role;

    private Text? _label;
    // Nothing shown yet, so the first frame always writes the label.
    private (string Vi, string En) _shown = ("\0", "\0");

    /// <inheritdoc />
    public override void Start() => _label = GameObject.GetComponent<Text>() ?? GameObject.GetComponentInChildren<Text>(includeHidden: true);

    /// <inheritdoc />
    public override void Update()
    {
        if (_label == null) return;
        var words = Words(Role, Prefs.Stage(), GameObject.Root.Tag == Tags.PendingPlot);
        if (words == _shown) return;
        _shown = words;
        Lang.Set(Engine, _label, words.Vi, words.En);
        // A step with nothing to say shows no empty backing either.
        if (GameObject.Parent?.GetComponent<Image>() is { } backing) backing.Enabled = words.En.Length > 0;
    }

    /// <summary>What a pointer says at a step; a pointer still showing on a pending plot asks for the confirming press.</summary>
    public static (string Vi, string En) Words(PointerRole role, TutorialStage stage, bool onPendingPlot = false) => role switch
    {
        PointerRole.FirstPlay => stage switch
        {
            TutorialStage.FirstPlot when onPendingPlot => ("Chạm lần nữa để xác nhận", "Tap again to confirm"),
            TutorialStage.FirstPlot => ("Chạm để cuốc đất", "Tap to till"),
            TutorialStage.PlantSeed => ("Chạm ô đất để gieo hạt", "Tap the plot to plant"),
            TutorialStage.PlacePen or TutorialStage.PickPen => ("Chạm để đặt chuồng", "Tap to place the pen"),
            TutorialStage.Done => ("Chạm để thu hoạch", "Tap to collect"),
            _ => ("", ""),
        },
        PointerRole.Crop => ("Chạm để thu hoạch", "Tap to harvest"),
        PointerRole.Seed => ("Kéo hạt giống vào ô đất", "Drag a seed onto the plot"),
        PointerRole.Shop => stage switch
        {
            TutorialStage.OpenShop or TutorialStage.OpenShopAgain => ("Mở cửa hàng", "Open the shop"),
            TutorialStage.PickPen => ("Chọn chuồng gà", "Pick the hen house"),
            TutorialStage.ShopOpening or TutorialStage.FeedTab => ("Mở mục thức ăn", "Open the feed tab"),
            TutorialStage.PickFeed => ("Chọn thức ăn", "Pick the feed"),
            _ => ("", ""),
        },
        PointerRole.Feed => ("Kéo thức ăn cho gà ăn", "Drag the feed onto the hens"),
        PointerRole.Back => ("Nhấn quay lại", "Tap back"),
        _ => ("", ""),
    };
}
