using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Game.Save;

/// <summary>
/// The one login reader: copies a kind's registry list and the per-object keys of each entry into
/// parallel lists. A store without the kind's counter gets the counter written as 0 and reads nothing.
/// Keys are spelled into one buffer and looked up from there: a big farm's tens of thousands of keys
/// are read without a string made and dropped for each.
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
        var key = new SavedKeySpelling();
        for (var i = 0; i < count; i++)
        {
            var name = prefs.GetString(key.Of(kind.Family, i));
            names.Add(name);
            foreach (var c in columns) c.Read(prefs, key, name, i);
        }
        return count;
    }

    /// <summary>A float per entry, under the prefix (see <see cref="SaveKeys"/>) and the entry's name.</summary>
    public static SavedColumn Float(List<float> into, string prefix) => new SavedColumn<float>(into, (p, k, n, _) => p.GetFloat(k.Of(prefix, n)));

    /// <summary>An int per entry, under the prefix and the entry's name.</summary>
    public static SavedColumn Int(List<int> into, string prefix) => new SavedColumn<int>(into, (p, k, n, _) => p.GetInt(k.Of(prefix, n)));

    /// <summary>A string per entry, under the prefix and the entry's name; each value is shown to <paramref name="seen"/>.</summary>
    public static SavedColumn Str(List<string> into, string prefix, Action<string>? seen = null)
        => new SavedColumn<string>(into, (p, k, n, _) =>
        {
            var v = p.GetString(k.Of(prefix, n));
            seen?.Invoke(v);
            return v;
        });

    /// <summary>A float per entry, under the prefix and the entry's index rather than its name.</summary>
    public static SavedColumn FloatByIndex(List<float> into, string prefix) => new SavedColumn<float>(into, (p, k, _, i) => p.GetFloat(k.Of(prefix, i)));
}

/// <summary>One list a login reader fills, one value per saved entry.</summary>
public abstract class SavedColumn
{
    internal abstract void Clear();
    internal abstract void Reserve(int count);
    internal abstract void Read(IPreferenceStore prefs, SavedKeySpelling key, string name, int index);
}

internal sealed class SavedColumn<T>(List<T> into, Func<IPreferenceStore, SavedKeySpelling, string, int, T> read) : SavedColumn
{
    internal override void Clear() => into.Clear();
    internal override void Reserve(int count) => into.EnsureCapacity(count);
    internal override void Read(IPreferenceStore prefs, SavedKeySpelling key, string name, int index) => into.Add(read(prefs, key, name, index));
}

/// <summary>Spells a key (a prefix, then a name or an index) into one buffer, good until the next key is spelled.</summary>
internal sealed class SavedKeySpelling
{
    private char[] _buffer = new char[64];

    public ReadOnlySpan<char> Of(string prefix, string name)
    {
        Room(prefix.Length + name.Length);
        prefix.CopyTo(_buffer);
        name.CopyTo(_buffer.AsSpan(prefix.Length));
        return _buffer.AsSpan(0, prefix.Length + name.Length);
    }

    // The index as SaveKeys.Registry writes it: invariant digits.
    public ReadOnlySpan<char> Of(string prefix, int index)
    {
        Room(prefix.Length + 11);
        prefix.CopyTo(_buffer);
        index.TryFormat(_buffer.AsSpan(prefix.Length), out var digits, default, CultureInfo.InvariantCulture);
        return _buffer.AsSpan(0, prefix.Length + digits);
    }

    private void Room(int length)
    {
        if (length > _buffer.Length) _buffer = new char[Math.Max(length, _buffer.Length * 2)];
    }
}
