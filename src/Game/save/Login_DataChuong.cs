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

    /// <inheritdoc />
    public override void Start() => SlChuong = SavedList.Read(Prefs, SavedKind.Chuong, lstName_Chuong,
        [SavedList.Float(lstChuong_PosX, SaveKeys.XPrefix), SavedList.Float(lstChuong_PosY, SaveKeys.YPrefix)]);
}
