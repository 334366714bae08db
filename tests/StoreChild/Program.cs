using System.Globalization;
using DongXanh.Engine.Storage;

// A game stand-in for the crash tests: it writes to a save until the test kills it. Every
// "ack" line is printed only once the write before it is in the file (a write that met a busy save
// waits in memory first, and is tried again until it lands), so each one is a promise the save must
// keep after SIGKILL.
//
//   loop  <dir>          writes k<n> (int, float and string in turn) for ever larger n
//   hold  <dir>          writes k0, then waits on stdin, so the test kills it with that write only in the log
//   batch <dir> <count>  writes before=1, then b0..b<count-1> in one batch, then commits
//   backup <dir>         starts the launch backup and, after its first step, prints how far it
//                        got and waits on stdin, so the test kills it with the copy half made
//   tool <save.db>       another program: opens the save with SQLite alone, writes tool=1, prints
//                        "ready" and keeps the save open until stdin closes

const int LoopLimit = 1_000_000;

if (args is not (["loop", _] or ["hold", _] or ["batch", _, _] or ["backup", _] or ["tool", _]))
{
    Console.Error.WriteLine("usage: DongXanh.StoreChild loop <dir> | hold <dir> | batch <dir> <count> | backup <dir> | tool <save.db>");
    return 2;
}

if (args[0] == "tool")
{
    using var tool = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={args[1]};Pooling=False");
    tool.Open();
    using (var write = tool.CreateCommand())
    {
        write.CommandText = "INSERT OR REPLACE INTO prefs VALUES ('tool', 'int', 1)";
        write.ExecuteNonQuery();
    }
    Console.WriteLine("ready");
    Console.In.ReadToEnd();
    return 0;
}

using var store = SqlitePreferenceStore.Open(args[1], Console.Error.WriteLine);
if (args[0] == "backup")
{
    SaveBackups.TakeAtStart(store.SaveDirectory, Console.Error.WriteLine, TimeProvider.System, (done, total) =>
    {
        Console.WriteLine($"copied {done} of {total}");
        Console.In.ReadLine();
    });
    return 0;
}

if (args[0] == "hold")
{
    store.SetInt("k0", 0);
    Landed(store);
    Console.WriteLine("ack 0");
    Console.In.ReadLine();
    return 0;
}

if (args[0] == "loop")
{
    for (var n = 0; n < LoopLimit; n++)
    {
        switch (n % 3)
        {
            case 0: store.SetInt($"k{n}", n); break;
            case 1: store.SetFloat($"k{n}", n + 0.5f); break;
            default: store.SetString($"k{n}", $"v{n}"); break;
        }

        Landed(store);
        Console.WriteLine($"ack {n}");
    }

    return 0;
}

store.SetInt("before", 1);
Landed(store);
Console.WriteLine("ack before");
var count = int.Parse(args[2], CultureInfo.InvariantCulture);
using (var batch = store.BeginBatch())
{
    for (var i = 0; i < count; i++)
    {
        store.SetInt($"b{i}", i);
        if (i % 1000 == 0)
        {
            Console.WriteLine($"batch {i}");
        }
    }

    batch.Commit();
}

Landed(store);
Console.WriteLine("committed");
return 0;

// What waits in memory for a busy save is not yet a promise: it is tried again until it is in the file.
static void Landed(SqlitePreferenceStore store)
{
    while (store.WritesWaiting)
    {
        Thread.Sleep(10);
        store.RetryWaiting();
    }
}
