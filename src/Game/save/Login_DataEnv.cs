using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Copies the list of removed scenery out of the store at login.</summary>
public sealed class Login_DataEnv : Behaviour
{
    /// <summary>Number of removed scenery entries.</summary>
    public static int Sl;
    /// <summary>Names of removed scenery and opened areas.</summary>
    public static List<string> lstName_moitruong = [];

    /// <inheritdoc />
    public override void Start() => Sl = SavedList.Read(Prefs, SavedKind.Env, lstName_moitruong, []);
}
