using System.Globalization;
using DongXanh.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>A save directory under a fresh temp folder, removed with everything in it afterwards.</summary>
internal sealed class TempSaveDir : IDisposable
{
    public TempSaveDir()
    {
        Root = Path.Combine(Path.GetTempPath(), "dongxanh-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Dir = Path.Combine(Root, "save");
    }

    /// <summary>The temp folder owning everything the test makes.</summary>
    public string Root { get; }

    /// <summary>The save directory itself, not created until a store opens it.</summary>
    public string Dir { get; }

    public string DbPath => Path.Combine(Dir, "save.db");

    public SqlitePreferenceStore Open(List<string>? log = null) =>
        SqlitePreferenceStore.Open(Dir, log is null ? null : log.Add);

    /// <summary>A connection of its own to save.db, for looking under the store.</summary>
    public SqliteConnection Raw()
    {
        var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        return connection;
    }

    public string Scalar(string sql)
    {
        using var connection = Raw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    public void Execute(string sql)
    {
        using var connection = Raw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        // Some tests make directories read-only; give them back before deleting.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var dir in Directory.EnumerateDirectories(Root, "*", SearchOption.AllDirectories).Prepend(Root))
            {
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        Directory.Delete(Root, recursive: true);
    }
}
