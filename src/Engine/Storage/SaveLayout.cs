using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Checks that save.db holds the prefs table exactly as the game makes it, and nothing else: another
/// shape may read well and then refuse the first write of the start-up (an INTEGER key, a trigger
/// that aborts), which would stop every launch.
/// </summary>
internal static partial class SaveLayout
{
    private const string TableName = "prefs";
    private const string KeyIndex = "sqlite_autoindex_prefs_1";

    /// <summary>Null when the layout is the game's own, or an empty file; otherwise what is wrong with it.</summary>
    public static string? Problem(SqliteConnection connection)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT type, name, sql FROM sqlite_schema";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var (type, name, sql) = (reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? "" : reader.GetString(2));
            if (type == "table" && name == TableName)
            {
                if (Normalised(sql) != Normalised(Expected)) return $"the prefs table has another layout: {sql}";
            }
            else if (!(type == "index" && name == KeyIndex))
            {
                return $"the save holds a {type} named {name} that the game never makes";
            }
        }

        return null;
    }

    // SQLite keeps the statement as written, without IF NOT EXISTS.
    private static string Expected => PrefsTable.Schema.Replace("IF NOT EXISTS ", "", StringComparison.Ordinal);

    // Only spacing may differ: a tool that wrote the same statement over several lines made the same table.
    private static string Normalised(string sql) => AroundPunctuation().Replace(Spaces().Replace(sql.Trim(), " "), "$1");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\s?([(),])\s?")]
    private static partial Regex AroundPunctuation();
}
