namespace DongXanh.Engine.Storage;

/// <summary>
/// The save's rows in memory, one map per kind of value, so tens of thousands of saved numbers cost
/// no boxed object each. A key holds one value of one kind at a time: setting it drops any other kind.
/// </summary>
internal sealed class StoredValues
{
    private readonly Dictionary<string, int> _ints;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, string> _texts;
    // The same maps looked up by a key spelled in a span.
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _intsBySpan;
    private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> _floatsBySpan;
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _textsBySpan;

    /// <summary>An empty map with room for the given numbers of keys of each kind.</summary>
    public StoredValues(int ints = 0, int floats = 0, int texts = 0)
    {
        _ints = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        _intsBySpan = _ints.GetAlternateLookup<ReadOnlySpan<char>>();
        _floatsBySpan = _floats.GetAlternateLookup<ReadOnlySpan<char>>();
        _textsBySpan = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>An empty map with room for as many keys of each kind as the other holds.</summary>
    public StoredValues(StoredValues sizedLike)
        : this(sizedLike._ints.Count, sizedLike._floats.Count, sizedLike._texts.Count)
    {
    }

    public int Count => _ints.Count + _floats.Count + _texts.Count;

    public string[] Keys() => [.. _ints.Keys, .. _floats.Keys, .. _texts.Keys];

    public bool TryGetInt(string key, out int value) => _ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => _floats.TryGetValue(key, out value);

    public string? GetText(string key) => _texts.GetValueOrDefault(key);

    public bool TryGetInt(ReadOnlySpan<char> key, out int value) => _intsBySpan.TryGetValue(key, out value);

    public bool TryGetFloat(ReadOnlySpan<char> key, out float value) => _floatsBySpan.TryGetValue(key, out value);

    public string? GetText(ReadOnlySpan<char> key) => _textsBySpan.TryGetValue(key, out var text) ? text : null;

    /// <summary>
    /// A key spelled in a span, as the map holds it, with its value as the table takes it; the map of the
    /// kind the key most likely holds is asked first.
    /// </summary>
    public bool TryFind(ReadOnlySpan<char> key, StoredValue.ColumnKind likely, out string stored, out StoredValue value)
    {
        if (likely == StoredValue.ColumnKind.Text && TryFindText(key, out stored, out value)) return true;
        if (likely == StoredValue.ColumnKind.Real && TryFindFloat(key, out stored, out value)) return true;
        if (TryFindInt(key, out stored, out value) || TryFindFloat(key, out stored, out value) || TryFindText(key, out stored, out value)) return true;
        (stored, value) = ("", StoredValue.Deletion);
        return false;
    }

    private bool TryFindInt(ReadOnlySpan<char> key, out string stored, out StoredValue value)
    {
        var found = _intsBySpan.TryGetValue(key, out stored!, out var i);
        value = found ? StoredValue.Of(i) : default;
        return found;
    }

    private bool TryFindFloat(ReadOnlySpan<char> key, out string stored, out StoredValue value)
    {
        var found = _floatsBySpan.TryGetValue(key, out stored!, out var f);
        value = found ? StoredValue.Of(f) : default;
        return found;
    }

    private bool TryFindText(ReadOnlySpan<char> key, out string stored, out StoredValue value)
    {
        var found = _textsBySpan.TryGetValue(key, out stored!, out var t);
        value = found ? StoredValue.Of(t!) : default;
        return found;
    }

    public bool Contains(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>The key's value boxed (an int, a float or a string), or null.</summary>
    public object? Get(string key)
    {
        if (_ints.TryGetValue(key, out var i)) return i;
        if (_floats.TryGetValue(key, out var f)) return f;
        return _texts.GetValueOrDefault(key);
    }

    public void Set(string key, int value)
    {
        _ints[key] = value;
        Drop(key, _floats, _texts);
    }

    public void Set(string key, float value)
    {
        _floats[key] = value;
        Drop(key, _ints, _texts);
    }

    public void Set(string key, string value)
    {
        _texts[key] = value;
        Drop(key, _ints, _floats);
    }

    /// <summary>Sets a value as the table takes it, or removes the key for a deletion.</summary>
    public void Set(string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredValue.ColumnKind.Integer: Set(key, (int)value.Integer); break;
            case StoredValue.ColumnKind.Real: Set(key, (float)value.Real); break;
            case StoredValue.ColumnKind.NullReal: Set(key, float.NaN); break;
            case StoredValue.ColumnKind.Text: Set(key, value.Text!); break;
            default: Remove(key); break;
        }
    }

    /// <summary>Sets a value as <see cref="Get"/> gives it.</summary>
    public void Set(string key, object value)
    {
        switch (value)
        {
            case int i: Set(key, i); break;
            case float f: Set(key, f); break;
            default: Set(key, (string)value); break;
        }
    }

    public void Remove(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _texts.Remove(key);
    }

    public void Clear()
    {
        _ints.Clear();
        _floats.Clear();
        _texts.Clear();
    }

    /// <summary>Hands every key with its value, as the table takes it, to the action.</summary>
    public void ForEach(Action<string, StoredValue> action)
    {
        foreach (var (k, v) in _ints) action(k, StoredValue.Of(v));
        foreach (var (k, v) in _floats) action(k, StoredValue.Of(v));
        foreach (var (k, v) in _texts) action(k, StoredValue.Of(v));
    }

    /// <summary>Every key with its value boxed, for a backup's summary.</summary>
    public Dictionary<string, object> ToDictionary()
    {
        var all = new Dictionary<string, object>(Count, StringComparer.Ordinal);
        foreach (var (k, v) in _ints) all[k] = v;
        foreach (var (k, v) in _floats) all[k] = v;
        foreach (var (k, v) in _texts) all[k] = v;
        return all;
    }

    private static void Drop<TA, TB>(string key, Dictionary<string, TA> a, Dictionary<string, TB> b)
    {
        if (a.Count > 0) a.Remove(key);
        if (b.Count > 0) b.Remove(key);
    }
}
