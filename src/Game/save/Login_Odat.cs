using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved land plots out of the store at login.</summary>
public sealed class Login_Odat : Behaviour
{
    /// <summary>Number of saved plot entries.</summary>
    public static int Slodat;

    /// <summary>Plot names by registry index.</summary>
    public static List<string> lstName_odat = [];

    /// <summary>Plot x by registry index.</summary>
    public static List<float> lstodat_PosX = [];

    /// <summary>Plot y by registry index.</summary>
    public static List<float> lstodat_PosY = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        Slodat = 0;
        lstName_odat = [];
        lstodat_PosX = [];
        lstodat_PosY = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        Slodat = 0;
        if (!Prefs.HasKey("slodat"))
        {
            Prefs.SetInt("slodat", 0);
            return;
        }
        Log("Login_slodat:" + Prefs.GetInt("slodat"));
        lstName_odat = [];
        lstodat_PosX = [];
        lstodat_PosY = [];
        Slodat = Prefs.GetInt("slodat");
        for (var i = 0; i < Slodat; i++)
        {
            lstName_odat.Add(Prefs.GetString("odat" + i));
            // A plot's position is read under its registry index, whatever name the entry holds.
            lstodat_PosX.Add(Prefs.GetFloat("xodat" + i));
            lstodat_PosY.Add(Prefs.GetFloat("yodat" + i));
        }
    }
}
