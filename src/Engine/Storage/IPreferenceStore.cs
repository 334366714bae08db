namespace DongXanh.Engine.Storage;

/// <summary>A flat persistent map from string keys to int, float or string values; every write persists on its own.</summary>
public interface IPreferenceStore
{
    /// <summary>The int under the key, or 0 when it is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under the key, or 0 when it is missing or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under the key, or "" when it is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>
    /// The int under a key spelled in a span, as <see cref="GetInt(string, int)"/> gives it: a reader that
    /// spells tens of thousands of keys need not make a string of each.
    /// </summary>
    int GetInt(ReadOnlySpan<char> key, int defaultValue = 0) => GetInt(key.ToString(), defaultValue);

    /// <summary>The float under a key spelled in a span, as <see cref="GetFloat(string, float)"/> gives it.</summary>
    float GetFloat(ReadOnlySpan<char> key, float defaultValue = 0f) => GetFloat(key.ToString(), defaultValue);

    /// <summary>The string under a key spelled in a span, as <see cref="GetString(string, string)"/> gives it.</summary>
    string GetString(ReadOnlySpan<char> key, string defaultValue = "") => GetString(key.ToString(), defaultValue);

    /// <summary>Whether the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Writes an int, replacing any value the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Writes a float, replacing any value the key held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Writes a string, replacing any value the key held.</summary>
    void SetString(string key, string value);

    /// <summary>Deletes one key; deleting a missing key is harmless.</summary>
    void DeleteKey(string key);

    /// <summary>Deletes every key.</summary>
    void DeleteAll();

    /// <summary>Every key currently held, in no particular order.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>
    /// Opens a batch: every change until the batch is committed lands in one transaction.
    /// Disposing an uncommitted batch rolls the changes back, in the file and in memory.
    /// </summary>
    IStoreBatch BeginBatch();
}

/// <summary>One atomic group of store changes.</summary>
public interface IStoreBatch : IDisposable
{
    /// <summary>Makes every change of the batch durable at once.</summary>
    void Commit();
}
