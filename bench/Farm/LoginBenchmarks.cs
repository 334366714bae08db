using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using Microsoft.Data.Sqlite;

namespace DongXanh.Bench.Farm;

/// <summary>
/// A launch on a big farm: open the save, the login screen, then the farm scene's first frame, which
/// restores every plot and crop and rewrites the save in one batch. The baseline writes the same rows
/// straight through SQLite in one transaction. Each launch gets its own copy of the save.
/// </summary>
[MemoryDiagnoser]
public class LoginBenchmarks
{
    private SpriteLibrary _sprites = null!;
    private string _seeded = "";
    private (string Key, string Type, object? Value)[] _rows = [];
    private readonly LaunchCopy _launch = new("login");

    /// <summary>Plots in the saved farm, each with a growing crop.</summary>
    [Params(1_000, 10_000)]
    public int Plots { get; set; }

    /// <summary>Loads the art once, writes the farm's save file once and reads its rows for the baseline.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        if (_sprites.Count == 0) throw new InvalidOperationException($"no sprites under {GameApp.SpriteFolder}");
        _seeded = FarmSave.Create(Plots, crops: Plots);
        using var connection = Connect(_seeded);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        var rows = new List<(string, string, object?)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        _rows = rows.ToArray();
    }

    /// <summary>A fresh copy of the save for the next launch, since a launch rewrites it.</summary>
    [IterationSetup]
    public void CopySave() => _launch.Copy(_seeded);

    /// <summary>The floor: clear the table and write the save's rows again in one transaction, through one prepared statement.</summary>
    [Benchmark(Baseline = true)]
    public int RawSqliteBatch()
    {
        using var connection = Connect(_launch.Folder!);
        using var transaction = connection.BeginTransaction();
        using (var clear = connection.CreateCommand())
        {
            clear.CommandText = "DELETE FROM prefs";
            clear.ExecuteNonQuery();
        }
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO prefs(key, type, value) VALUES ($k, $t, $v)";
        var (k, t, v) = (insert.Parameters.Add("$k", SqliteType.Text), insert.Parameters.Add("$t", SqliteType.Text), insert.Parameters.AddWithValue("$v", DBNull.Value));
        insert.Prepare();
        foreach (var (key, type, value) in _rows)
        {
            k.Value = key;
            t.Value = type;
            v.Value = value ?? DBNull.Value;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        return _rows.Length;
    }

    /// <summary>Open, log in, and run the farm's first frame.</summary>
    [Benchmark]
    public Runtime LoginToFirstFarmFrame() => _launch.LoginToFirstFarmFrame(_sprites);

    /// <summary>Closes the launch's save and removes its copy.</summary>
    [IterationCleanup]
    public void CloseSave() => _launch.Close();

    /// <summary>Notes the process's memory, to go with the allocations per launch.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"// login memory: plots {Plots}, rows {_rows.Length}, GC heap {GC.GetTotalMemory(false) / 1048576.0:F1} MiB, " +
                          $"peak working set {self.PeakWorkingSet64 / 1048576.0:F1} MiB");
        BenchDirectory.Delete(_seeded);
    }

    // The game's own settings: WAL, synchronous NORMAL.
    private static SqliteConnection Connect(string dir)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, "save.db"), Pooling = false }.ToString());
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;";
        pragma.ExecuteNonQuery();
        return connection;
    }
}
