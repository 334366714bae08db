using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the saved land plots out of the store at login.</summary>
public sealed class Login_Odat : Behaviour
{
    /// <summary>Number of saved plot entries.</summary>
    public static int Slodat;
    /// <summary>Plot names by registry index.</summary>
    public static List<string> lstName_odat = [];
    /// <summary>Plot x by registry index.</summary>
    public static List<float> lstodat_PosX = [];
    /// <summary>Plot y by registry index.</summary>
    public static List<float> lstodat_PosY = [];

    // A plot's position is read under its registry index ("xodat" + i), whatever name the entry holds.
    /// <inheritdoc />
    public override void Start() => Slodat = SavedList.Read(Prefs, SavedKind.Odat, lstName_odat,
        [
            SavedList.FloatByIndex(lstodat_PosX, SaveKeys.XPrefix + SavedKind.Odat.Family),
            SavedList.FloatByIndex(lstodat_PosY, SaveKeys.YPrefix + SavedKind.Odat.Family),
        ],
        count => Log("Login_slodat:" + count));
}
