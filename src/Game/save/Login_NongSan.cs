using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved crops out of the store at login.</summary>
public sealed class Login_NongSan : Behaviour
{
    /// <summary>Number of saved crop entries.</summary>
    public static int slnongsan;

    /// <summary>Crop names.</summary>
    public static List<string> lstName_nongsan = [];

    /// <summary>Crop x.</summary>
    public static List<float> lstnongsan_PosX = [];

    /// <summary>Crop y.</summary>
    public static List<float> lstnongsan_PosY = [];

    /// <summary>Name of each crop's plot.</summary>
    public static List<string> lstnongsan_Parent = [];

    /// <summary>Remaining seconds stored at the last quit.</summary>
    public static List<int> lstnongsan_Time = [];

    /// <summary>Planting time text.</summary>
    public static List<string> lstnongsan_Start = [];

    /// <summary>Back to a fresh process's values.</summary>
    public static void ResetStatics()
    {
        slnongsan = 0;
        lstName_nongsan = [];
        lstnongsan_PosX = [];
        lstnongsan_PosY = [];
        lstnongsan_Parent = [];
        lstnongsan_Time = [];
        lstnongsan_Start = [];
    }

    /// <inheritdoc />
    public override void Start()
    {
        slnongsan = 0;
        if (!Prefs.HasKey("slnongsan"))
        {
            Prefs.SetInt("slnongsan", 0);
            return;
        }
        ResetStatics();
        slnongsan = Prefs.GetInt("slnongsan");
        Log("slnongsan: " + slnongsan);
        for (var i = 0; i < slnongsan; i++)
        {
            var n = Prefs.GetString("nongsan" + i);
            lstName_nongsan.Add(n);
            lstnongsan_PosX.Add(Prefs.GetFloat("x" + n));
            lstnongsan_PosY.Add(Prefs.GetFloat("y" + n));
            lstnongsan_Parent.Add(Prefs.GetString("parent" + n));
            lstnongsan_Time.Add(Prefs.GetInt("time" + n));
            lstnongsan_Start.Add(Prefs.GetString("start" + n));
        }
    }
}
