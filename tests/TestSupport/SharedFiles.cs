using Microsoft.Data.Sqlite;

namespace DongXanh.TestSupport;

/// <summary>Reading a save's files while a game still holds them, and plain SQL beside the store, for the fault tests.</summary>
public static class SharedFiles
{
    /// <summary>The file's bytes, read while another connection or process may still have it open.</summary>
    public static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>Runs one statement on a connection of the test's own.</summary>
    public static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
