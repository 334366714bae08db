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

    /// <inheritdoc />
    public override void Start() => slnongsan = SavedList.Read(Prefs, SavedKind.NongSan, lstName_nongsan,
        [
            SavedList.Float(lstnongsan_PosX, SaveKeys.XPrefix),
            SavedList.Float(lstnongsan_PosY, SaveKeys.YPrefix),
            SavedList.Str(lstnongsan_Parent, SaveKeys.ParentPrefix),
            SavedList.Int(lstnongsan_Time, SaveKeys.TimePrefix),
            SavedList.Str(lstnongsan_Start, SaveKeys.StartPrefix),
        ],
        count => Log("slnongsan: " + count));
}
