using DongXanh.Engine.Storage;
using DongXanh.Game.Save;

namespace DongXanh.Game.Core;

/// <summary>The tutorial's fourteen stages, stored as their number under "FirstPlay".</summary>
public enum TutorialStage
{
    /// <summary>Tap the marked tile, then press the new plot to confirm it.</summary>
    FirstPlot = 0,
    /// <summary>Press the plot and drag a seed onto it.</summary>
    PlantSeed = 1,
    /// <summary>The seed touched the marked plot; the crop is being created.</summary>
    CropPlanted = 2,
    /// <summary>Wait for the crop, which grows in two seconds.</summary>
    CropGrowing = 3,
    /// <summary>Press the grown crop.</summary>
    Harvest = 4,
    /// <summary>Open the shop.</summary>
    OpenShop = 5,
    /// <summary>Pick the pen in the shop.</summary>
    PickPen = 6,
    /// <summary>Tap the marked tile to place the pen.</summary>
    PlacePen = 7,
    /// <summary>Open the shop again.</summary>
    OpenShopAgain = 8,
    /// <summary>The shop is opening.</summary>
    ShopOpening = 9,
    /// <summary>Choose the feed tab.</summary>
    FeedTab = 10,
    /// <summary>Pick the feed.</summary>
    PickFeed = 11,
    /// <summary>Feed the animals, collect, press back.</summary>
    FeedAnimals = 12,
    /// <summary>The tutorial is over.</summary>
    Done = 13,
}

/// <summary>
/// The tutorial stage in the store, and every test of it the game makes. Each check reads the store,
/// never a copy, so a change takes effect everywhere at once.
/// </summary>
public static class Tutorial
{
    /// <summary>The stage now stored.</summary>
    public static TutorialStage Stage(this IPreferenceStore prefs) => (TutorialStage)prefs.GetInt(SaveKeys.FirstPlay);

    /// <summary>Stores a stage.</summary>
    public static void SetStage(this IPreferenceStore prefs, TutorialStage stage) => prefs.SetInt(SaveKeys.FirstPlay, (int)stage);

    /// <summary>True when the stored stage is the given one.</summary>
    public static bool IsStage(this IPreferenceStore prefs, TutorialStage stage) => prefs.Stage() == stage;

    /// <summary>The stage a launch starts from, given the one saved at the last launch: a relaunch mid-way repeats the step.</summary>
    public static TutorialStage Normalised(int saved) => saved switch
    {
        <= 0 => TutorialStage.FirstPlot,
        <= 4 => (TutorialStage)saved,
        <= 7 => TutorialStage.OpenShop,
        <= 11 => TutorialStage.OpenShopAgain,
        _ => TutorialStage.Done,
    };

    /// <summary>From stage 8 on, the launch starts with the camera on the pen's corner.</summary>
    public static bool StartsAtPen(int saved) => saved >= (int)TutorialStage.OpenShopAgain;

    /// <summary>Taps elsewhere clear pending plots from stage 1 on.</summary>
    public static bool ClearsPendingPlots(this TutorialStage s) => s != TutorialStage.FirstPlot;

    /// <summary>Pending plots time out from stage 3 on.</summary>
    public static bool PendingPlotsTimeOut(this TutorialStage s) => s >= TutorialStage.CropGrowing;

    /// <summary>A crop created in stages 1 to 4 grows in two seconds.</summary>
    public static bool GrowsTutorialCrop(this TutorialStage s) => s is >= TutorialStage.PlantSeed and <= TutorialStage.Harvest;

    /// <summary>The shop button does nothing below stage 5.</summary>
    public static bool ShopOpens(this TutorialStage s) => s >= TutorialStage.OpenShop;

    /// <summary>The shop hand shows in stages 5 and 8.</summary>
    public static bool ShowsShopHand(this TutorialStage s) => s is TutorialStage.OpenShop or TutorialStage.OpenShopAgain;

    /// <summary>The back button does nothing at stage 6 or below.</summary>
    public static bool BackWorks(this TutorialStage s) => s >= TutorialStage.PlacePen;

    /// <summary>The camera takes touch input from stage 8 on (pan-and-zoom and touch are off through stage 7).</summary>
    public static bool CameraMoves(this TutorialStage s) => s > TutorialStage.PlacePen;

    /// <summary>Chosen items are placed anywhere from stage 8 on; before, only on the pen's marked tile.</summary>
    public static bool PlacesAnywhere(this TutorialStage s) => s >= TutorialStage.OpenShopAgain;

    /// <summary>
    /// From the first harvest until the pen stands, the pen's marked tile takes no plot: the pen may go
    /// nowhere else, and nothing before the car (stage 13) could clear the plot again.
    /// </summary>
    public static bool KeepsPenCellFree(this TutorialStage s) => s is >= TutorialStage.OpenShop and <= TutorialStage.PlacePen;

    /// <summary>The shop's backdrop and close control work from stage 12 on.</summary>
    public static bool ShopCloses(this TutorialStage s) => s > TutorialStage.PickFeed;

    /// <summary>The car button works only once the tutorial is done.</summary>
    public static bool CarWorks(this TutorialStage s) => s >= TutorialStage.Done;

    /// <summary>Edit mode is offered only once the tutorial is done: before, each step wants its object where it stands.</summary>
    public static bool EditWorks(this TutorialStage s) => s >= TutorialStage.Done;
}
