using System.Globalization;

namespace DongXanh.Game.Save;

/// <summary>
/// Every key the save stores, spelled in one place. The strings are the save format: changing one
/// loses every farm that was saved with it.
/// </summary>
public static class SaveKeys
{
    /// <summary>Coins; its presence marks that progress was saved.</summary>
    public const string Coin = "Coin";
    /// <summary>Experience towards the next level.</summary>
    public const string Exp = "Exp";
    /// <summary>Player level.</summary>
    public const string Level = "Level";
    /// <summary>The tutorial stage, 0 to 13.</summary>
    public const string FirstPlay = "FirstPlay";
    /// <summary>Local date-time of the last quit.</summary>
    public const string DatetimeOld = "_datetimeOld";
    /// <summary>Rewarded videos still allowed today.</summary>
    public const string NumberWatchDay = "NumberWatchDay";
    /// <summary>Day of the month when the video allowance was last reset.</summary>
    public const string DayNow = "DayNow";

    /// <summary>What comes before a farm object's name in its x key; likewise for the prefixes below.</summary>
    public const string XPrefix = "x";
    /// <summary>Before the name in a y key.</summary>
    public const string YPrefix = "y";
    /// <summary>Before the name in a parent key.</summary>
    public const string ParentPrefix = "parent";
    /// <summary>Before the name in a start key.</summary>
    public const string StartPrefix = "start";
    /// <summary>Before the name in a time key.</summary>
    public const string TimePrefix = "time";
    /// <summary>Before the name in a state key.</summary>
    public const string TtPrefix = "tt";
    /// <summary>Before the name in a scale key.</summary>
    public const string RotPrefix = "rot";

    /// <summary>World x of a farm object when it registered.</summary>
    public static string X(string name) => XPrefix + name;
    /// <summary>World y of a farm object when it registered.</summary>
    public static string Y(string name) => YPrefix + name;
    /// <summary>Name of a crop's plot or an animal's pen.</summary>
    public static string Parent(string name) => ParentPrefix + name;
    /// <summary>Planting time, cycle start or feeding time.</summary>
    public static string Start(string name) => StartPrefix + name;
    /// <summary>Remaining seconds written at quit.</summary>
    public static string Time(string name) => TimePrefix + name;
    /// <summary>An animal's state.</summary>
    public static string Tt(string name) => TtPrefix + name;
    /// <summary>A decoration's horizontal scale, 1 or −1.</summary>
    public static string Rot(string name) => RotPrefix + name;

    /// <summary>Registry key <paramref name="family"/> + n, holding the name of the object registered under index n.</summary>
    public static string Registry(string family, int n) => family + n.ToString(CultureInfo.InvariantCulture);
}
