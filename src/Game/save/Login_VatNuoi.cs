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
    /// <summary>Remaining seconds of the animals that save them (the state-animated kind), written at quit.</summary>
    public static List<int> lstvatnuoi_time = [];

    /// <inheritdoc />
    public override void Start() => slvatnuoi = SavedList.Read(Prefs, SavedKind.VatNuoi, lstName_vatnuoi,
        [
            SavedList.Float(lstvatnuoi_PosX, SaveKeys.XPrefix),
            SavedList.Float(lstvatnuoi_PosY, SaveKeys.YPrefix),
            SavedList.Str(lstvatnuoi_Parent, SaveKeys.ParentPrefix),
            SavedList.Str(lstvatnuoi_tt, SaveKeys.TtPrefix),
            SavedList.Str(lstvatnuoi_start, SaveKeys.StartPrefix),
            SavedList.Int(lstvatnuoi_time, SaveKeys.TimePrefix),
        ],
        count => Log("slvatnuoi: " + count));
}
