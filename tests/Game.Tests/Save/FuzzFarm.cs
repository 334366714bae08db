using System.Numerics;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Save;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Save;

/// <summary>The families of saved farm objects, each with its registry list.</summary>
internal enum Family
{
    Plot,
    Crop,
    Tree,
    Pen,
    Decoration,
    Animal,
    Scenery,
}

/// <summary>One object of a fuzzed farm as it was written, and whether a harm has reached it since.</summary>
internal sealed class FarmObject(Family family, int index, string name, int id, Vector2 at, FarmObject? parent)
{
    public Family Family { get; } = family;

    /// <summary>Its registry index.</summary>
    public int Index { get; } = index;

    /// <summary>The name its registry entry holds, and its keys are built on.</summary>
    public string Name { get; } = name;

    public int Id { get; } = id;

    public Vector2 At { get; } = at;

    /// <summary>The plot of a crop, the pen of an animal.</summary>
    public FarmObject? Parent { get; } = parent;

    /// <summary>A decoration's horizontal scale.</summary>
    public int Rot { get; init; } = 1;

    public bool Touched { get; set; }

    /// <summary>Whether the farm must still hold it: no harm reached it, nor the parent it lives on.</summary>
    public bool Expected => !Touched && Parent?.Expected != false;

    public SavedKind Kind => FuzzFarm.KindOf(Family);

    /// <summary>Every key of its own in the save.</summary>
    public IEnumerable<string> Keys => Family switch
    {
        Family.Plot => [Kind.Key(Index), SaveKeys.X(Kind.Key(Index)), SaveKeys.Y(Kind.Key(Index))],
        Family.Scenery => [Kind.Key(Index)],
        _ => new Func<string, string>[] { SaveKeys.X, SaveKeys.Y, SaveKeys.Parent, SaveKeys.Start, SaveKeys.Time, SaveKeys.Tt, SaveKeys.Rot }
            .Select(key => key(Name)).Prepend(Kind.Key(Index)),
    };
}

/// <summary>
/// A farm with every kind of object, written into a save as the game leaves one: progress and a tutorial
/// stage, plots with crops, trees, pens with their animals (the duck among them), decorations mirrored or
/// not, cleared scenery, and the emptied entries that removals and harvests leave behind.
/// </summary>
internal sealed class FuzzFarm
{
    private static readonly Dictionary<Family, SavedKind> s_kinds = new()
    {
        [Family.Plot] = SavedKind.Odat, [Family.Crop] = SavedKind.NongSan, [Family.Tree] = SavedKind.Cay, [Family.Pen] = SavedKind.Chuong,
        [Family.Decoration] = SavedKind.TrangTri, [Family.Animal] = SavedKind.VatNuoi, [Family.Scenery] = SavedKind.Env,
    };

    public List<FarmObject> Objects { get; } = [];

    /// <summary>The progress keys and the values the farm must still hold; a harmed one is taken out.</summary>
    public Dictionary<string, int> Progress { get; } = [];

    public static SavedKind KindOf(Family family) => s_kinds[family];

    public IEnumerable<FarmObject> Of(Family family) => Objects.Where(o => o.Family == family);

    public FarmObject? Owner(string key) => Objects.FirstOrDefault(o => o.Keys.Contains(key));

    /// <summary>A harm that may reach anything: nothing is promised any more.</summary>
    public void TouchAll()
    {
        foreach (var o in Objects) o.Touched = true;
        Progress.Clear();
    }

    public static FuzzFarm Write(IPreferenceStore store, Random r)
    {
        var farm = new FuzzFarm();
        var saved = new SavedFarm(store);
        farm.WriteProgress(store, r);
        farm.WritePlotsAndCrops(saved, r);
        farm.WriteTrees(saved, r);
        farm.WritePens(saved, r);
        farm.WriteDecorations(saved, r);
        farm.WriteScenery(saved, r);
        saved.Counters();
        return farm;
    }

    private void WriteProgress(IPreferenceStore store, Random r)
    {
        var level = r.Next(1, 31);
        var exp = r.Next(0, level * 100);
        Progress["Level"] = level;
        Progress["Exp"] = exp == 100 ? 99 : exp;
        Progress["Coin"] = r.Next(0, 5000);
        // Mostly past the tutorial; now and then at one of the stages a launch resumes it at. The first
        // plot's stages (1 to 4) move on by themselves on a farm that already has crops.
        Progress["FirstPlay"] = r.Next(4) == 0 ? r.Next(4, 14) switch { 4 => 0, var s => s } : 13;
        foreach (var (key, value) in Progress) store.SetInt(key, value);
        Progress["FirstPlay"] = (int)Tutorial.Normalised(Progress["FirstPlay"]);
    }

    private void WritePlotsAndCrops(SavedFarm saved, Random r)
    {
        var cells = Shuffled(r, Enumerable.Range(-6, 16).SelectMany(c => new[] { SaveSeed.Cell(c, 0), SaveSeed.Cell(c, 1) }));
        var number = 0;
        for (var i = r.Next(2, 17) - 1; i >= 0; i--)
        {
            // Every farm has at least one of each kind: removals and bare plots come after the first.
            if (r.Next(7) == 0 && Of(Family.Plot).Any())
            {
                saved.Emptied(SavedKind.Odat);
                continue;
            }
            var at = cells[i];
            var plot = Add(saved, Family.Plot, saved.Plot(at), -1, at, null);
            if (r.Next(3) == 0 && Of(Family.Crop).Any()) continue;
            // Harvests leave gaps in the crops' numbers and emptied entries in their list.
            if (r.Next(6) == 0) saved.Emptied(SavedKind.NongSan);
            number += 1 + (r.Next(4) == 0 ? r.Next(1, 4) : 0);
            var id = r.Next(SavedFarm.CropNames.Length);
            Add(saved, Family.Crop, saved.Crop(id, number, plot.Name, at, Fed(r), r.Next(0, 600)), id, at, plot);
        }
    }

    private void WriteTrees(SavedFarm saved, Random r)
    {
        foreach (var slot in Shuffled(r, Enumerable.Range(0, 16)).Take(r.Next(1, 9)))
        {
            if (r.Next(8) == 0) saved.Emptied(SavedKind.Cay);
            var id = r.Next(SavedFarm.TreeNames.Length);
            var at = Orchard(slot, -3);
            Add(saved, Family.Tree, saved.Tree(id, at, Fed(r)), id, at, null);
        }
    }

    private void WritePens(SavedFarm saved, Random r)
    {
        var number = 0;
        foreach (var slot in Shuffled(r, Enumerable.Range(-2, 6)).Take(r.Next(1, 6)))
        {
            var id = r.Next(SavedFarm.PenNames.Length);
            var at = new Vector2(-0.1f + 3.2f * slot, -3.3f);
            if (r.Next(8) == 0 && Of(Family.Pen).Any())
            {
                // A pen removed with its animals: every entry emptied.
                saved.Emptied(SavedKind.Chuong);
                for (var k = 0; k < 3; k++) saved.Emptied(SavedKind.VatNuoi);
                continue;
            }
            var pen = Add(saved, Family.Pen, saved.Pen(id, at), id, at, null);
            for (var k = 0; k < 3; k++)
            {
                var spot = at + new Vector2(0.5f + 0.5f * k, 0f);
                number += 1 + (r.Next(5) == 0 ? 1 : 0);
                Add(saved, Family.Animal, Animal(saved, r, id, number, pen.Name, spot), id, spot, pen);
            }
        }
    }

    // The duck keeps its own states and its seconds left; the others their feeding time while they eat.
    private static string Animal(SavedFarm saved, Random r, int id, int number, string pen, Vector2 at)
    {
        var state = r.Next(3);
        if (id == 1) return saved.Animal(id, number, pen, at, ((string[])["Doi", "An", "Lo"])[state], "", r.Next(1, 300));
        return saved.Animal(id, number, pen, at, ((string[])["doi", "an", "lo"])[state], state == 1 ? Fed(r) : "", 0);
    }

    private void WriteDecorations(SavedFarm saved, Random r)
    {
        foreach (var slot in Shuffled(r, Enumerable.Range(0, 16)).Take(r.Next(1, 7)))
        {
            if (r.Next(8) == 0) saved.Emptied(SavedKind.TrangTri);
            var id = r.Next(SavedFarm.DecorationNames.Length);
            var rot = r.Next(2) == 0 ? -1 : 1;
            var at = Orchard(slot, -9);
            Add(saved, Family.Decoration, saved.Decoration(id, at, rot), id, at, null, rot);
        }
    }

    // Cleared pieces, listed by their place or, as older saves do, by their old names.
    private void WriteScenery(SavedFarm saved, Random r)
    {
        foreach (var place in Shuffled(r, Enumerable.Range(0, FarmLayout.Scenery.Length)).Take(r.Next(1, 4)))
        {
            var name = r.Next(2) == 0 ? FarmLayout.OldSceneryNames[place] : place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            saved.Cleared(name);
            Add(saved, Family.Scenery, name, place, Vector2.Zero, null);
        }
    }

    // Registration has just moved the counter past the new entry: its index is the one before.
    private FarmObject Add(SavedFarm saved, Family family, string name, int id, Vector2 at, FarmObject? parent, int rot = 1)
    {
        var o = new FarmObject(family, saved.Store.GetInt(KindOf(family).Counter) - 1, name, id, at, parent) { Rot = rot };
        Objects.Add(o);
        return o;
    }

    private static Vector2 Orchard(int slot, int row) => new(-0.1f + 0.8f * (slot - 6), 0.7f + 0.9f * row + 0.5f);

    private static string Fed(Random r) => SaveTime.Format(GameDriver.LaunchTime.AddMinutes(-r.Next(0, 240)).AddSeconds(-r.Next(0, 60)));

    private static List<T> Shuffled<T>(Random r, IEnumerable<T> items) => [.. items.OrderBy(_ => r.Next())];
}
