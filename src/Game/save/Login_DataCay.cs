using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved trees out of the store at login.</summary>
public sealed class Login_DataCay : Behaviour
{
    /// <summary>Number of saved tree entries.</summary>
    public static int Slcay;

    /// <summary>Tree names.</summary>
    public static List<string> lstName_Cay = [];

    /// <summary>Tree x.</summary>
    public static List<float> lstPosX = [];

    /// <summary>Tree y.</summary>
    public static List<float> lstPosY = [];

    /// <summary>Start of each tree's current cycle.</summary>
    public static List<string> lstStart = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        Slcay = 0;
        lstName_Cay = [];
        lstPosX = [];
        lstPosY = [];
        lstStart = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        Slcay = 0;
        if (!Prefs.HasKey("slcay"))
        {
            Prefs.SetInt("slcay", 0);
            return;
        }
        ResetStatics();
        Slcay = Prefs.GetInt("slcay");
        for (var i = 0; i < Slcay; i++)
        {
            var n = Prefs.GetString("caylaunam" + i);
            lstName_Cay.Add(n);
            lstPosX.Add(Prefs.GetFloat("x" + n));
            lstPosY.Add(Prefs.GetFloat("y" + n));
            var start = Prefs.GetString("start" + n);
            lstStart.Add(start);
            Log("_start: " + start);
        }
    }
}
