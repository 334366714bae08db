using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the list of removed scenery out of the store at login.</summary>
public sealed class Login_DataEnv : Behaviour
{
    /// <summary>Number of removed scenery entries.</summary>
    public static int Sl;

    /// <summary>Names of removed scenery and opened areas.</summary>
    public static List<string> lstName_moitruong = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        Sl = 0;
        lstName_moitruong = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        Sl = 0;
        if (!Prefs.HasKey("slE"))
        {
            Prefs.SetInt("slE", 0);
            return;
        }
        lstName_moitruong = [];
        Sl = Prefs.GetInt("slE");
        for (var i = 0; i < Sl; i++) lstName_moitruong.Add(Prefs.GetString("Env" + i));
    }
}
