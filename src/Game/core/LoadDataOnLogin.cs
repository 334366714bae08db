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

    /// <summary>
    /// Whether the store held "Coin", "Exp" or "Level" at login (a saved total of 0 counts); each that
    /// could not be read was handed over at a new farm's value.
    /// </summary>
    public static bool HasSavedProgress;

    /// <inheritdoc />
    public override void Start()
    {
        Mute = true;
        if (SavedProgress.Read(Prefs) is { } saved)
        {
            Level_ = saved.Level;
            Exp_ = saved.Exp;
            Coin_ = saved.Coin;
            HasSavedProgress = true;
        }
        else
        {
            Coin_ = 0;
            HasSavedProgress = false;
        }
        // A stage that cannot be read is no stage: the tutorial starts again, as for a save without one.
        if (SavedProgress.Number(Prefs, SaveKeys.FirstPlay) is { } stage) FirstPlay = stage;
        else Prefs.SetStage(TutorialStage.PlantSeed);
        Engine.KeepAlive(GameObject);
    }
}
