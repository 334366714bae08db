using System.Numerics;
using DongXanh.Engine.Storage;

namespace DongXanh.Game.Save;

/// <summary>
/// One kind of saved farm object: its counter and its registry family. Registration, the login
/// readers and the restorers all go through these, so a kind's keys are spelled once.
/// </summary>
public sealed class SavedKind(string counter, string family)
{
    /// <summary>Land plots.</summary>
    public static readonly SavedKind Odat = new("slodat", "odat");
    /// <summary>Short-term crops.</summary>
    public static readonly SavedKind NongSan = new("slnongsan", "nongsan");
    /// <summary>Perennial trees.</summary>
    public static readonly SavedKind Cay = new("slcay", "caylaunam");
    /// <summary>Animal pens.</summary>
    public static readonly SavedKind Chuong = new("slchuong", "chuong");
    /// <summary>Decorations.</summary>
    public static readonly SavedKind TrangTri = new("sltrangtri", "trangtri");
    /// <summary>Animals.</summary>
    public static readonly SavedKind VatNuoi = new("slvatnuoi", "vatnuoi");
    /// <summary>Removed scenery and opened areas: names only, no position.</summary>
    public static readonly SavedKind Env = new("slE", "Env");

    /// <summary>The number of registrations since the store was last cleared.</summary>
    public string Counter { get; } = counter;

    /// <summary>The registry key family: family + n holds the name registered under index n.</summary>
    public string Family { get; } = family;

    /// <summary>The registry key of index n.</summary>
    public string Key(int n) => SaveKeys.Registry(Family, n);

    /// <summary>
    /// Registers an object under the next index: its name, its position, then the kind's own keys
    /// (written before the counter moves on), then the counter. Returns the index taken.
    /// </summary>
    public int Register(IPreferenceStore prefs, string name, Vector3 position, Action<IPreferenceStore, string>? kindKeys = null)
    {
        var n = prefs.GetInt(Counter);
        prefs.SetString(Key(n), name);
        prefs.SetFloat(SaveKeys.X(name), position.X);
        prefs.SetFloat(SaveKeys.Y(name), position.Y);
        kindKeys?.Invoke(prefs, name);
        prefs.SetInt(Counter, n + 1);
        return n;
    }

    /// <summary>Appends a bare name to the list (removed scenery), returning the index it took.</summary>
    public int Append(IPreferenceStore prefs, string name)
    {
        var n = prefs.GetInt(Counter);
        prefs.SetString(Key(n), name);
        prefs.SetInt(Counter, n + 1);
        return n;
    }
}
