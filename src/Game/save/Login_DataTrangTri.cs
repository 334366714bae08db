using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved decorations out of the store at login.</summary>
public sealed class Login_DataTrangTri : Behaviour
{
    /// <summary>Number of saved decoration entries.</summary>
    public static int Sltrangtri;

    /// <summary>Decoration names.</summary>
    public static List<string> lstName_trangtri = [];

    /// <summary>Decoration x.</summary>
    public static List<float> lsttrangtri_PosX = [];

    /// <summary>Decoration y.</summary>
    public static List<float> lsttrangtri_PosY = [];

    /// <summary>Horizontal scale: 1, or −1 when mirrored.</summary>
    public static List<int> lsttrangtri_Rot = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        Sltrangtri = 0;
        lstName_trangtri = [];
        lsttrangtri_PosX = [];
        lsttrangtri_PosY = [];
        lsttrangtri_Rot = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        Sltrangtri = 0;
        if (!Prefs.HasKey("sltrangtri"))
        {
            Prefs.SetInt("sltrangtri", 0);
            return;
        }
        ResetStatics();
        Sltrangtri = Prefs.GetInt("sltrangtri");
        for (var i = 0; i < Sltrangtri; i++)
        {
            var n = Prefs.GetString("trangtri" + i);
            lstName_trangtri.Add(n);
            lsttrangtri_PosX.Add(Prefs.GetFloat("x" + n));
            lsttrangtri_PosY.Add(Prefs.GetFloat("y" + n));
            lsttrangtri_Rot.Add(Prefs.GetInt("rot" + n));
        }
    }
}
