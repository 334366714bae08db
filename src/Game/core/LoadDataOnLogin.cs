using DongXanh.Engine;
using DongXanh.Game.Save;

namespace DongXanh.Game.Core;

/// <summary>Reads the player's progress and tutorial stage in the login scene and hands them to the game scene.</summary>
public sealed class LoadDataOnLogin : Behaviour
{
    /// <summary>Sound as handed to the game scene: true means on. Not saved; on at every start.</summary>
    public static bool Mute;

    /// <summary>Saved coins; 0 when no progress was saved.</summary>
    public static int Coin_;

    /// <summary>Saved level.</summary>
    public static int Level_;

    /// <summary>Saved experience.</summary>
    public static int Exp_;

    /// <summary>Saved tutorial stage; 0 when none was saved.</summary>
    public static int FirstPlay;

    /// <summary>Whether the store held "Coin" at login (a saved total of 0 counts).</summary>
    public static bool HasSavedProgress;

    /// <inheritdoc />
    public override void Start()
    {
        Mute = true;
        if (Prefs.HasKey(SaveKeys.Coin))
        {
            Level_ = Prefs.GetInt(SaveKeys.Level);
            Exp_ = Prefs.GetInt(SaveKeys.Exp);
            Coin_ = Prefs.GetInt(SaveKeys.Coin);
            HasSavedProgress = true;
        }
        else
        {
            Coin_ = 0;
            HasSavedProgress = false;
        }
        if (Prefs.HasKey(SaveKeys.FirstPlay)) FirstPlay = Prefs.GetInt(SaveKeys.FirstPlay);
        else Prefs.SetStage(TutorialStage.PlantSeed);
        Engine.KeepAlive(GameObject);
    }
}
