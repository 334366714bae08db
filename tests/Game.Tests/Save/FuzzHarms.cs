using System.Globalization;
using DongXanh.Engine.Storage;
using DongXanh.Game.Save;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

/// <summary>One fuzzed save being harmed: its folder, its randomness and the farm it holds.</summary>
internal sealed class FuzzCase(string dir, Random random, FuzzFarm farm)
{
    public string Dir { get; } = dir;
    public Random R { get; } = random;
    public FuzzFarm Farm { get; } = farm;

    /// <summary>What must reach the save after every other harm: a stray log goes last, since any later opening of the file would take it in.</summary>
    public List<Action> Last { get; } = [];

    public T Pick<T>(IReadOnlyList<T> from) => from[R.Next(from.Count)];

    /// <summary>A random object of the families that no harm has reached yet, or null when there is none.</summary>
    public FarmObject? AnyUntouched(params Family[] families)
    {
        var live = Farm.Objects.Where(o => !o.Touched && families.Contains(o.Family)).ToList();
        return live.Count == 0 ? null : Pick(live);
    }

    /// <summary>Changes the save through the game's own store, as another launch of the game would.</summary>
    public void Store(Action<IPreferenceStore> write)
    {
        using var store = SqlitePreferenceStore.Open(Dir, null);
        write(store);
    }

    /// <summary>Changes the save under the store, as another program would.</summary>
    public void Sql(string sql) => SaveDb.Run(Dir, sql);
}

/// <summary>A kind of harm, as it reaches a save; it marks what it touched in the farm.</summary>
internal sealed record FuzzHarm(string Name, Action<FuzzCase> Apply);

/// <summary>
/// Every kind of harm the fuzz test deals, one line each: a new kind is one more line and, if it needs
/// one, one small method that harms the save and marks the objects and values it reached.
/// </summary>
internal static class FuzzHarms
{
    private static readonly float[] Coordinates = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 3e9f, -1_000_001f, 2_147_483_648f];
    private static readonly int[] CounterValues = [-7, 0, 1_000_001, int.MaxValue, int.MinValue, 2500];
    private static readonly string[] Names = ["", "/", "//", "a/b/c", "99/0/x", "-1/5/", "2147483648/1/x", "0/0/Lúa mì", "odat0", new string('x', 5000)];
    private static readonly string[] Dates = ["", "not a time", "24/12/2026 03:30:15", "12/24/2026 03:30:15", "31/31/2026 10:00:00", "01/01/0001 00:00:00", "12/31/9999 23:59:59"];
    private static readonly string[] Progress = ["Coin", "Exp", "Level", "FirstPlay"];
    private static readonly Family[] Kinds = [Family.Crop, Family.Tree, Family.Pen, Family.Decoration, Family.Animal];
    private static readonly Family[] Placed = [Family.Plot, Family.Crop, Family.Tree, Family.Pen, Family.Decoration, Family.Animal];
    private static readonly string[] Schemas =
    [
        "CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END",
        "ALTER TABLE prefs RENAME COLUMN value TO v",
        "ALTER TABLE prefs RENAME TO rows; CREATE VIEW prefs AS SELECT * FROM rows",
        "CREATE TABLE other(x)",
        "CREATE INDEX byvalue ON prefs(value)",
    ];

    public static readonly FuzzHarm[] All =
    [
        new("unknown kind", UnknownKind),
        new("duplicate name", DuplicateName),
        new("progress value", ProgressValue),
        new("type", Type),
        new("counter", Counter),
        new("name", Name),
        new("parent", Parent),
        new("coordinate", Coordinate),
        new("date", Date),
        new("foreign log", ForeignLog),
        new("culture date", CultureDate),
        new("far date", FarDate),
        new("raw bytes", c => { Scribble(c); c.Farm.TouchAll(); }),
        new("schema", c => { c.Sql(c.Pick(Schemas)); c.Farm.TouchAll(); }),
    ];

    // An object of a kind this game does not know, with all its keys, its animals still in it.
    private static void UnknownKind(FuzzCase c)
    {
        if (c.AnyUntouched(Kinds) is not { } o) return;
        var catalog = o.Family switch
        {
            Family.Crop => SavedFarm.CropNames,
            Family.Tree => SavedFarm.TreeNames,
            Family.Pen => SavedFarm.PenNames,
            Family.Decoration => SavedFarm.DecorationNames,
            _ => SavedFarm.AnimalNames,
        };
        var id = c.Pick([(catalog.Length + c.R.Next(0, 40)).ToString(CultureInfo.InvariantCulture), (-1 - c.R.Next(0, 5)).ToString(CultureInfo.InvariantCulture), "x", "2147483648"]);
        var renamed = id + o.Name[o.Name.IndexOf('/')..];
        c.Store(s =>
        {
            foreach (var key in o.Keys.Skip(1)) Move(s, key, key[..^o.Name.Length] + renamed);
            s.SetString(o.Kind.Key(o.Index), renamed);
            foreach (var child in c.Farm.Objects.Where(x => x.Parent == o)) s.SetString(SaveKeys.Parent(child.Name), renamed);
        });
        o.Touched = true;
    }

    // Entry j names object k of its family; j's own object is gone, k must come back once.
    private static void DuplicateName(FuzzCase c)
    {
        if (c.AnyUntouched(Placed) is not { } k) return;
        var others = c.Farm.Of(k.Family).Where(o => o != k).ToList();
        if (others.Count == 0) return;
        var j = c.Pick(others);
        c.Store(s => s.SetString(j.Kind.Key(j.Index), k.Name));
        j.Touched = true;
    }

    // A progress value damaged in one of the ways a save can hold it; text or a float of its own number keeps it.
    private static void ProgressValue(FuzzCase c)
    {
        var key = c.Pick(Progress);
        var (set, kept) = c.Pick<(string, bool)>(
        [
            ("DELETE FROM prefs WHERE key = '{0}'", false),
            ("UPDATE prefs SET value = 5000000000 WHERE key = '{0}'", false),
            ("UPDATE prefs SET type = 'string', value = CAST(value AS TEXT) WHERE key = '{0}'", true),
            ("UPDATE prefs SET type = 'string', value = 'lots' WHERE key = '{0}'", false),
            ("UPDATE prefs SET type = 'float', value = value + 0.25 WHERE key = '{0}'", true),
        ]);
        c.Sql(string.Format(System.Globalization.CultureInfo.InvariantCulture, set, key));
        if (!kept) c.Farm.Progress.Remove(key);
    }

    // Any row's type and value, as another program may write them.
    private static void Type(FuzzCase c)
    {
        var keys = new List<string>();
        using (var connection = SaveDb.Connect(c.Dir))
        using (var select = connection.CreateCommand())
        {
            // A scribbled file may hold a key that is no text at all.
            select.CommandText = "SELECT key FROM prefs WHERE typeof(key) = 'text' ORDER BY key";
            using var reader = select.ExecuteReader();
            while (reader.Read()) keys.Add(reader.GetString(0));
        }
        if (keys.Count == 0) return;
        var key = c.Pick(keys);
        c.Sql($"UPDATE prefs SET type = '{c.Pick(["int", "float", "string"])}', value = {c.Pick(["'x'", "3.5", "7", "NULL", "x'00ff'"])} "
            + $"WHERE key = '{key.Replace("'", "''", StringComparison.Ordinal)}'");
        c.Farm.Progress.Remove(key);
        if (c.Farm.Owner(key) is { } owner) owner.Touched = true;
        foreach (var o in c.Farm.Objects.Where(o => o.Kind.Counter == key)) o.Touched = true;
    }

    // A counter that says more or less than the list holds; a count past any farm reads as what is stored.
    private static void Counter(FuzzCase c)
    {
        var family = c.Pick(Enum.GetValues<Family>());
        var value = c.Pick(CounterValues);
        c.Store(s => s.SetInt(FuzzFarm.KindOf(family).Counter, value));
        if (value > SavedEntries.MaxIndex) return;
        foreach (var o in c.Farm.Of(family).Where(o => o.Index >= value)) o.Touched = true;
    }

    private static void Name(FuzzCase c)
    {
        var family = c.Pick(Enum.GetValues<Family>());
        var index = c.R.Next(0, 4);
        c.Store(s => s.SetString(FuzzFarm.KindOf(family).Key(index), c.Pick(Names)));
        foreach (var o in c.Farm.Of(family).Where(o => o.Index == index)) o.Touched = true;
    }

    // A crop or an animal whose parent is gone, another's, or nothing a crop or an animal can live on.
    private static void Parent(FuzzCase c)
    {
        if (c.AnyUntouched(Family.Crop, Family.Animal) is not { } o) return;
        var names = c.Farm.Objects.Where(x => x.Family is Family.Plot or Family.Pen or Family.Crop).Select(x => x.Name);
        c.Store(s => s.SetString(SaveKeys.Parent(o.Name), c.Pick([.. names, "", "odat99", "Picture", "Main Camera"])));
        o.Touched = true;
    }

    private static void Coordinate(FuzzCase c)
    {
        if (c.AnyUntouched(Placed) is not { } o) return;
        var keys = o.Keys.Skip(1).Take(2).ToArray();
        c.Store(s => s.SetFloat(c.Pick(keys), c.Pick(Coordinates)));
        o.Touched = true;
    }

    private static void Date(FuzzCase c)
    {
        var o = c.R.Next(3) == 0 ? null : c.AnyUntouched(Family.Crop, Family.Tree, Family.Animal);
        c.Store(s => s.SetString(o is null ? SaveKeys.DatetimeOld : SaveKeys.Start(o.Name), c.Pick(Dates)));
        if (o != null) o.Touched = true;
    }

    // Another database's write-ahead log beside the save, as a copy or a sync tool may leave one: the farm
    // itself must win, so nothing is marked touched. Another program opening the save after it would take
    // the log in as its own, so it is laid down once every other harm is done.
    private static void ForeignLog(FuzzCase c) => c.Last.Add(() => StrayLog(c));

    private static void StrayLog(FuzzCase c)
    {
        var other = Path.Combine(Path.GetTempPath(), "dongxanh-fuzz-other-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(other);
        try
        {
            var db = Path.Combine(other, "save.db");
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False");
            connection.Open();
            using (var command = connection.CreateCommand())
            {
                // The other farm's rows stay in its log: no checkpoint folds them into its file.
                command.CommandText = "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0;"
                    + "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value);"
                    + "INSERT INTO prefs VALUES('Coin','int',1),('Level','int',0),('FirstPlay','int',0);";
                command.ExecuteNonQuery();
            }
            File.Copy(db + "-wal", Path.Combine(c.Dir, "save.db-wal"), overwrite: true);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(other, true); } catch (IOException) { }
        }
    }

    private static readonly string[] Cultures = ["vi-VN", "en-US", "de-DE", "th-TH", "ar-SA", "ja-JP", "fa-IR", ""];

    // A date as an older build wrote it under some culture: the same instant, so nothing is touched.
    private static void CultureDate(FuzzCase c)
    {
        var o = c.R.Next(3) == 0 ? null : c.AnyUntouched(Family.Crop, Family.Tree, Family.Animal);
        var key = o is null ? SaveKeys.DatetimeOld : SaveKeys.Start(o.Name);
        var culture = System.Globalization.CultureInfo.GetCultureInfo(c.Pick(Cultures));
        c.Store(s =>
        {
            if (SaveTime.TryRead(s.GetString(key), GameDriver.LaunchTime, out var at)) s.SetString(key, at.DateTime.ToString(culture));
        });
    }

    // A clock that was ahead, or far ahead: a time in the future never loses what carries it.
    private static void FarDate(FuzzCase c)
    {
        var o = c.R.Next(3) == 0 ? null : c.AnyUntouched(Family.Crop, Family.Tree, Family.Animal);
        var key = o is null ? SaveKeys.DatetimeOld : SaveKeys.Start(o.Name);
        var when = c.Pick([GameDriver.LaunchTime.AddYears(1), GameDriver.LaunchTime.AddDays(2), new DateTime(9999, 12, 31, 23, 59, 59)]);
        c.Store(s => s.SetString(key, SaveTime.Format(when)));
    }

    // A failing disk: a few bytes anywhere after the file header, the header itself now and then.
    private static void Scribble(FuzzCase c)
    {
        var path = Path.Combine(c.Dir, "save.db");
        var bytes = File.ReadAllBytes(path);
        for (var n = c.R.Next(1, 9); n > 0; n--) bytes[c.R.Next(c.R.Next(4) == 0 ? 0 : 100, bytes.Length)] = (byte)c.R.Next(256);
        File.WriteAllBytes(path, bytes);
    }

    // A key's value moved to another key, whatever its type.
    private static void Move(IPreferenceStore s, string from, string to)
    {
        if (!s.HasKey(from)) return;
        if (s.GetInt(from, 0) is var i && i == s.GetInt(from, -1)) s.SetInt(to, i);
        else if (s.GetFloat(from, 0f) is var f && f.Equals(s.GetFloat(from, 1f))) s.SetFloat(to, f);
        else s.SetString(to, s.GetString(from));
        s.DeleteKey(from);
    }
}
