using DongXanh.Engine;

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

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        Mute = false;
        Coin_ = 0;
        Level_ = 0;
        Exp_ = 0;
        FirstPlay = 0;
        HasSavedProgress = false;
    }

    /// <inheritdoc />
    public override void Start()
    {
        Mute = true;
        if (Prefs.HasKey("Coin"))
        {
            Level_ = Prefs.GetInt("Level");
            Exp_ = Prefs.GetInt("Exp");
            Coin_ = Prefs.GetInt("Coin");
            HasSavedProgress = true;
        }
        else
        {
            Coin_ = 0;
            HasSavedProgress = false;
        }
        if (Prefs.HasKey("FirstPlay")) FirstPlay = Prefs.GetInt("FirstPlay");
        else Prefs.SetInt("FirstPlay", 1);
        Engine.KeepAlive(GameObject);
    }
}
