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

    /// <inheritdoc />
    public override void Start() => Sltrangtri = SavedList.Read(Prefs, SavedKind.TrangTri, lstName_trangtri,
        [
            SavedList.Float(lsttrangtri_PosX, SaveKeys.XPrefix),
            SavedList.Float(lsttrangtri_PosY, SaveKeys.YPrefix),
            SavedList.Int(lsttrangtri_Rot, SaveKeys.RotPrefix),
        ]);
}
