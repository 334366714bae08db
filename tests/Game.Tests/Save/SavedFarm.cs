using System.Numerics;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Kinds;
using DongXanh.Game.Save;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// Writes farm objects into a save as the game registers them: each under its kind's next registry
/// index, with the keys its kind writes. Trees, pens and decorations carry their index in their names;
/// crops and animals carry the number they were given, which launches after a harvest leave behind.
/// </summary>
internal sealed class SavedFarm(IPreferenceStore store)
{
    private static readonly Lazy<Dictionary<string, string[]>> s_names = new(() => new()
    {
        ["nongsan"] = Names("nongsan.json", "nameVNi"),
        ["launam"] = Names("launam.json", "Name"),
        ["chuong"] = Names("chuong.json", "Name"),
        ["trangtri"] = Names("trangtri.json", "Name"),
        ["vatnuoi"] = Names("vatnuoi.json", "Name"),
    });

    /// <summary>The display names of each kind's catalog, by id.</summary>
    public static string[] CropNames => s_names.Value["nongsan"];
    public static string[] TreeNames => s_names.Value["launam"];
    public static string[] PenNames => s_names.Value["chuong"];
    public static string[] DecorationNames => s_names.Value["trangtri"];
    public static string[] AnimalNames => s_names.Value["vatnuoi"];

    public IPreferenceStore Store => store;

    public string Plot(Vector2 at)
    {
        var name = SavedKind.Odat.Key(store.GetInt(SavedKind.Odat.Counter));
        return Register(SavedKind.Odat, name, at);
    }

    public string Crop(int id, int number, string plot, Vector2 at, string start, int time) =>
        Register(SavedKind.NongSan, FarmName.Of(id, number, CropNames[id]), at, (s, n) =>
        {
            s.SetString(SaveKeys.Parent(n), plot);
            s.SetString(SaveKeys.Start(n), start);
            s.SetInt(SaveKeys.Time(n), time);
        });

    public string Tree(int id, Vector2 at, string start) =>
        Register(SavedKind.Cay, Next(SavedKind.Cay, id, TreeNames[id]), at, (s, n) => s.SetString(SaveKeys.Start(n), start));

    public string Pen(int id, Vector2 at) =>
        Register(SavedKind.Chuong, Next(SavedKind.Chuong, id, PenNames[id]), at, (s, n) => s.SetInt(SaveKeys.Rot(n), 1));

    public string Decoration(int id, Vector2 at, int rot) =>
        Register(SavedKind.TrangTri, Next(SavedKind.TrangTri, id, DecorationNames[id]), at, (s, n) => s.SetInt(SaveKeys.Rot(n), rot));

    /// <summary>An animal; the duck saves its seconds left as well, the others their feeding time ("" when not eating).</summary>
    public string Animal(int id, int number, string pen, Vector2 at, string tt, string start, int time) =>
        Register(SavedKind.VatNuoi, FarmName.Of(id, number, AnimalNames[id]), at, (s, n) =>
        {
            s.SetString(SaveKeys.Tt(n), tt);
            s.SetString(SaveKeys.Parent(n), pen);
            if (start.Length > 0) s.SetString(SaveKeys.Start(n), start);
            if (time > 0) s.SetInt(SaveKeys.Time(n), time);
        });

    /// <summary>An object under a name of the caller's own (a kind this game does not know), with its parent if it lives on one.</summary>
    public string Other(SavedKind kind, string name, Vector2 at, string parent = "") =>
        Register(kind, name, at, (s, n) =>
        {
            if (parent.Length > 0) s.SetString(SaveKeys.Parent(n), parent);
        });

    /// <summary>What removing an object leaves of its entry: the counter moved on, no name under its index.</summary>
    public void Emptied(SavedKind kind) => store.SetInt(kind.Counter, store.GetInt(kind.Counter) + 1);

    /// <summary>A piece of scenery cleared, or an area opened.</summary>
    public void Cleared(string name) => SavedKind.Env.Append(store, name);

    /// <summary>Every counter written, as the login leaves a save, so an empty kind reads as none.</summary>
    public void Counters()
    {
        foreach (var kind in FarmKinds.All)
            if (kind.Saved is { } saved) store.SetInt(saved.Counter, store.GetInt(saved.Counter));
    }

    private string Next(SavedKind kind, int id, string display) => FarmName.Of(id, store.GetInt(kind.Counter), display);

    private string Register(SavedKind kind, string name, Vector2 at, Action<IPreferenceStore, string>? keys = null)
    {
        kind.Register(store, name, new Vector3(at, 0f), keys);
        return name;
    }

    private static string[] Names(string file, string field)
    {
        var records = CatalogReader.Records(Path.Combine(GameApp.CatalogFolder, file));
        var names = new SortedDictionary<int, string>();
        foreach (var r in records)
            names[r.GetProperty(field == "nameVNi" ? "id" : "Id").GetInt32()] = r.GetProperty(field).GetString()!;
        return [.. names.Values];
    }
}
