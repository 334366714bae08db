using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Save;

namespace DongXanh.Game.Content;

/// <summary>The game's process-wide state, set back to a fresh process's values at each launch.</summary>
public static class GameStatics
{
    /// <summary>What the host said at launch.</summary>
    public static GameOptions Options { get; set; } = new();

    /// <summary>Resets every static field of the game, as a new process would have them.</summary>
    public static void ResetAll()
    {
        Options = new GameOptions();
        MyAdvertisement.Activity = null;
        LoadDataOnLogin.ResetStatics();
        RealTime.ResetStatics();
        GameController.ResetStatics();
        ManagerData.instance = null;
        CanvasLevelUp.ResetStatics();
        PanelLevelUp.instance = null;
        LoginReaders.ResetStatics();
        TileScript.ResetStatics();
        UIScript.ResetStatics();
        Exit.ResetStatics();
        CaynganngayScript.ResetStatics();
    }
}
