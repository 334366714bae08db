/*
 * Keeps ints, floats and strings boxed in one dictionary with ordinal keys. A setter replaces
 * whatever the key held, of any type, and a typed getter gives its default when the key is missing
 * or holds another type: after SetInt("a", 1), GetFloat("a") returns 0.
 */
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Fixture;

/// <summary>A save held in a dictionary, so engine tests never touch the disk.</summary>
internal sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// The batch gets the live dictionary, so writes show at once; dropped uncommitted, it puts
    /// back the copy it took here.
    /// </summary>
    public IStoreBatch BeginBatch() => new MemoryStoreBatch(_values);
}
