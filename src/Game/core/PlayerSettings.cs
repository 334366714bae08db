using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>
/// The settings of this launch, read from settings.json at the start and written back after a change.
/// A launch without a save folder keeps them for itself.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The settings in force.</summary>
    public static Settings Current = new();

    private static string s_path = "";
    private static bool s_dirty;
    private static bool s_writeFailed;

    /// <summary>A change not written yet.</summary>
    public static bool Dirty => s_dirty;

    /// <summary>Reads the settings of a save folder (an empty one has none); a missing or damaged file is logged.</summary>
    public static void Load(string folder, IDebugLog log)
    {
        if (folder.Length == 0)
        {
            log.Write("settings: no save folder; the settings last for this launch only");
            return;
        }
        s_path = Path.Combine(folder, SettingsFile.Name);
        var (settings, problem) = SettingsFile.Read(s_path);
        Current = settings;
        log.Write(problem is null ? "settings: read " + s_path : $"settings: {problem}; the defaults stand in for what is missing");
    }

    /// <summary>Changes the settings; the change is written at the next <see cref="Save"/>.</summary>
    public static void Change(Func<Settings, Settings> change)
    {
        var next = change(Current);
        if (next == Current) return;
        Current = next;
        s_dirty = true;
    }

    /// <summary>Writes a change. A folder that cannot take it is logged once; the game plays on with the settings it has.</summary>
    public static void Save(IDebugLog log)
    {
        if (!s_dirty || s_path.Length == 0) return;
        s_dirty = false;
        try
        {
            SettingsFile.Write(s_path, Current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (s_writeFailed) return;
            s_writeFailed = true;
            log.Write($"settings: cannot write {s_path} ({e.Message}); they hold for this launch");
        }
    }
}
