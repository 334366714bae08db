using DongXanh.Engine.Storage;

namespace DongXanh.Game.Save;

/// <summary>
/// The one login reader: copies a kind's registry list and the per-object keys of each entry into
/// parallel lists. A store without the kind's counter gets the counter written as 0 and reads nothing.
/// </summary>
public static class SavedList
{
    /// <summary>
    /// Reads the list of a kind; returns the entry count. Lists are emptied before they are filled. A
    /// counter past any farm's reach is read as the highest index stored, + 1 (see <see cref="SavedEntries"/>).
    /// </summary>
    public static int Read(IPreferenceStore prefs, SavedKind kind, List<string> names, SavedColumn[] columns, Action<int>? counted = null)
    {
        if (!prefs.HasKey(kind.Counter))
        {
            prefs.SetInt(kind.Counter, 0);
            return 0;
        }
        names.Clear();
        foreach (var c in columns) c.Clear();
        var count = SavedEntries.Count(prefs, kind);
        counted?.Invoke(count);
        // Room for every entry at once: a big farm's lists stay for the session, and grown step by step
        // they would end up to twice as long as needed.
        // A damaged counter may be negative: nothing is read then.
        var room = Math.Max(count, 0);
        names.EnsureCapacity(room);
        foreach (var c in columns) c.Reserve(room);
        for (var i = 0; i < count; i++)
        {
            var name = prefs.GetString(kind.Key(i));
            names.Add(name);
            foreach (var c in columns) c.Read(prefs, name, i);
        }
        return count;
    }

    /// <summary>A float per entry, under a key built from the entry's name.</summary>
    public static SavedColumn Float(List<float> into, Func<string, string> key) => new SavedColumn<float>(into, (p, n, _) => p.GetFloat(key(n)));

    /// <summary>An int per entry, under a key built from the entry's name.</summary>
    public static SavedColumn Int(List<int> into, Func<string, string> key) => new SavedColumn<int>(into, (p, n, _) => p.GetInt(key(n)));

    /// <summary>A string per entry, under a key built from the entry's name; each value is shown to <paramref name="seen"/>.</summary>
    public static SavedColumn Str(List<string> into, Func<string, string> key, Action<string>? seen = null)
        => new SavedColumn<string>(into, (p, n, _) =>
        {
            var v = p.GetString(key(n));
            seen?.Invoke(v);
            return v;
        });

    /// <summary>A float per entry, under a key built from the entry's index rather than its name.</summary>
    public static SavedColumn FloatByIndex(List<float> into, Func<int, string> key) => new SavedColumn<float>(into, (p, _, i) => p.GetFloat(key(i)));
}

/// <summary>One list a login reader fills, one value per saved entry.</summary>
public abstract class SavedColumn
{
    internal abstract void Clear();
    internal abstract void Reserve(int count);
    internal abstract void Read(IPreferenceStore prefs, string name, int index);
}

internal sealed class SavedColumn<T>(List<T> into, Func<IPreferenceStore, string, int, T> read) : SavedColumn
{
    internal override void Clear() => into.Clear();
    internal override void Reserve(int count) => into.EnsureCapacity(count);
    internal override void Read(IPreferenceStore prefs, string name, int index) => into.Add(read(prefs, name, index));
}
