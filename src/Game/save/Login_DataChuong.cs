using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved pens out of the store at login.</summary>
public sealed class Login_DataChuong : Behaviour
{
    /// <summary>Number of saved pen entries.</summary>
    public static int SlChuong;

    /// <summary>Pen names.</summary>
    public static List<string> lstName_Chuong = [];

    /// <summary>Pen x.</summary>
    public static List<float> lstChuong_PosX = [];

    /// <summary>Pen y.</summary>
    public static List<float> lstChuong_PosY = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        SlChuong = 0;
        lstName_Chuong = [];
        lstChuong_PosX = [];
        lstChuong_PosY = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        SlChuong = 0;
        if (!Prefs.HasKey("slchuong"))
        {
            Prefs.SetInt("slchuong", 0);
            return;
        }
        ResetStatics();
        SlChuong = Prefs.GetInt("slchuong");
        for (var i = 0; i < SlChuong; i++)
        {
            var n = Prefs.GetString("chuong" + i);
            lstName_Chuong.Add(n);
            lstChuong_PosX.Add(Prefs.GetFloat("x" + n));
            lstChuong_PosY.Add(Prefs.GetFloat("y" + n));
        }
    }
}
