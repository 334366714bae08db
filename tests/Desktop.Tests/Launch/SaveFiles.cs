using Microsoft.Data.Sqlite;

namespace DongXanh.Desktop.Tests.Launch;

/// <summary>Looks into a save directory the way a player's files would be inspected: read-only.</summary>
internal static class SaveFiles
{
    /// <summary>The tables of save.db.</summary>
    public static List<string> Tables(string dir) => Query(dir, "SELECT name FROM sqlite_master WHERE type = 'table'", null);

    /// <summary>The stored value of a key as text, or null when the key is absent.</summary>
    public static string? Value(string dir, string key) => Query(dir, "SELECT value FROM prefs WHERE key = $key", key).SingleOrDefault();

    /// <summary>A file the game may hold open for writing, read without disturbing it.</summary>
    public static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Every file of the directory with its bytes, for comparing before and after. The lock file is
    /// empty and held exclusively by the running game, so only its presence is recorded.
    /// </summary>
    public static Dictionary<string, string> Snapshot(string dir) =>
        Directory.EnumerateFiles(dir).ToDictionary(f => Path.GetFileName(f),
            f => Path.GetFileName(f) == "save.lock" ? "" : Convert.ToHexString(File.ReadAllBytes(f)));

    private static List<string> Query(string dir, string sql, string? key)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, "save.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (key != null) command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return rows;
    }
}
