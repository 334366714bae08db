using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>
/// The saved objects of a kind that keeps the start of its cycle (the trees, and any kind like them), as
/// the login copied them: how many entries, and each entry's name, place and start.
/// </summary>
public sealed record SavedTimed(int Count, List<string> Names, List<float> X, List<float> Y, List<string> Start)
{
    // The lists of kinds a launch adds; the trees keep theirs where they always have, in Login_DataCay.
    private static Dictionary<string, SavedTimed> s_lists = new();

    /// <summary>The lists the login read for a kind added to the game's own.</summary>
    public static SavedTimed Of(string kind) => s_lists.GetValueOrDefault(kind) ?? new SavedTimed(0, [], [], [], []);

    /// <summary>Reads a kind's saved list out of the store, as the trees' reader does.</summary>
    public static SavedTimed Read(IDebugLog log, Engine.Storage.IPreferenceStore prefs, SavedKind kind, string name)
    {
        List<string> names = [], start = [];
        List<float> x = [], y = [];
        var count = SavedList.Read(prefs, kind, names,
            [SavedList.Float(x, SaveKeys.XPrefix), SavedList.Float(y, SaveKeys.YPrefix), SavedList.Str(start, SaveKeys.StartPrefix, s => log.Write("_start: " + s))]);
        return s_lists[name] = new SavedTimed(count, names, x, y, start);
    }
}

/// <summary>The login reader of a kind added to the game's own that keeps the start of its cycle, as trees do.</summary>
public sealed class Login_Timed : Behaviour
{
    /// <summary>The kind read: its name and where the save keeps it.</summary>
    public string Kind = "";
    /// <summary>Where the save keeps the kind.</summary>
    public SavedKind? Saved;

    /// <inheritdoc />
    public override void Start()
    {
        if (Saved != null) SavedTimed.Read(Engine.Log, Prefs, Saved, Kind);
    }
}
