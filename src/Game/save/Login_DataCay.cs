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

    /// <summary>What the reader copied, as the restorer of every timed kind reads it.</summary>
    public static SavedTimed Saved() => new(Slcay, lstName_Cay, lstPosX, lstPosY, lstStart);

    /// <inheritdoc />
    public override void Start() => Slcay = SavedList.Read(Prefs, SavedKind.Cay, lstName_Cay,
        [
            SavedList.Float(lstPosX, SaveKeys.XPrefix),
            SavedList.Float(lstPosY, SaveKeys.YPrefix),
            SavedList.Str(lstStart, SaveKeys.StartPrefix, start => Log("_start: " + start)),
        ]);
}
