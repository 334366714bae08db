using Microsoft.Data.Sqlite;

namespace DongXanh.Game.Tests.Harness;

/// <summary>A connection of its own to a save folder's database, for damaging or reading it under the game's store.</summary>
internal static class SaveDb
{
    /// <summary>An open connection to the folder's save.db, unpooled so closing it lets the file go.</summary>
    public static SqliteConnection Connect(string dir)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(dir, "save.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>Another program taking the save's write lock and keeping it until the connection is disposed.</summary>
    public static SqliteConnection HoldWriteLock(string dir)
    {
        var connection = Connect(dir);
        using var hold = connection.CreateCommand();
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        return connection;
    }

    /// <summary>Runs one statement against the folder's save.db.</summary>
    public static void Run(string dir, string sql)
    {
        using var connection = Connect(dir);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
