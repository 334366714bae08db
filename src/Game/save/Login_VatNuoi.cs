using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved animals out of the store at login.</summary>
public sealed class Login_VatNuoi : Behaviour
{
    /// <summary>Number of saved animal entries.</summary>
    public static int slvatnuoi;

    /// <summary>Animal names.</summary>
    public static List<string> lstName_vatnuoi = [];

    /// <summary>Animal x.</summary>
    public static List<float> lstvatnuoi_PosX = [];

    /// <summary>Animal y.</summary>
    public static List<float> lstvatnuoi_PosY = [];

    /// <summary>Name of each animal's pen.</summary>
    public static List<string> lstvatnuoi_Parent = [];

    /// <summary>Animal state: "doi", "an" or "lo".</summary>
    public static List<string> lstvatnuoi_tt = [];

    /// <summary>Feeding time text, or "".</summary>
    public static List<string> lstvatnuoi_start = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        slvatnuoi = 0;
        lstName_vatnuoi = [];
        lstvatnuoi_PosX = [];
        lstvatnuoi_PosY = [];
        lstvatnuoi_Parent = [];
        lstvatnuoi_tt = [];
        lstvatnuoi_start = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        slvatnuoi = 0;
        if (!Prefs.HasKey("slvatnuoi"))
        {
            Prefs.SetInt("slvatnuoi", 0);
            return;
        }
        ResetStatics();
        slvatnuoi = Prefs.GetInt("slvatnuoi");
        Log("slvatnuoi: " + slvatnuoi);
        for (var i = 0; i < slvatnuoi; i++)
        {
            var n = Prefs.GetString("vatnuoi" + i);
            lstName_vatnuoi.Add(n);
            lstvatnuoi_PosX.Add(Prefs.GetFloat("x" + n));
            lstvatnuoi_PosY.Add(Prefs.GetFloat("y" + n));
            lstvatnuoi_Parent.Add(Prefs.GetString("parent" + n));
            lstvatnuoi_tt.Add(Prefs.GetString("tt" + n));
            lstvatnuoi_start.Add(Prefs.GetString("start" + n));
        }
    }
}
