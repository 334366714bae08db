namespace DongXanh.Engine.Storage;

/// <summary>
/// Changes on their way to the table together, as single writes would have left it: each key's last
/// change only (a value or a deletion), after a clear of every row when one came among them.
/// </summary>
internal sealed class PendingChanges(Dictionary<string, StoredValue> map)
{
    /// <summary>Each key's last change: a value, or <see cref="StoredValue.Deletion"/>.</summary>
    public Dictionary<string, StoredValue> Map { get; } = map;

    /// <summary>The table is cleared before the changes are written.</summary>
    public bool ClearFirst { get; private set; }

    /// <summary>Whether writing these would change nothing.</summary>
    public bool IsEmpty => !ClearFirst && Map.Count == 0;

    public void Write(string key, StoredValue value) => Map[key] = value;

    /// <summary>A value, or a deletion.</summary>
    public void Put(string key, StoredValue value)
    {
        if (value.Kind == StoredValue.ColumnKind.Deletion) Delete(key);
        else Write(key, value);
    }

    public void Delete(string key)
    {
        // After a clear the key cannot be in the table, so there is nothing left to delete.
        if (ClearFirst) Map.Remove(key);
        else Map[key] = StoredValue.Deletion;
    }

    /// <summary>Clears every row; a clear is most often the start of a rewrite of every key, so room is made for them at once.</summary>
    public void Clear(int room)
    {
        Map.Clear();
        Map.EnsureCapacity(room);
        ClearFirst = true;
    }

    /// <summary>Takes later changes on top of these, as if they had come one by one after them.</summary>
    public void Absorb(PendingChanges later)
    {
        if (later.ClearFirst) Clear(later.Map.Count);
        foreach (var (key, value) in later.Map) Put(key, value);
    }

    /// <summary>Every value given, after a clear: what a rewrite of the whole table writes.</summary>
    public void ReplaceWith(StoredValues all)
    {
        Clear(all.Count);
        all.ForEach(Write);
    }

    /// <summary>Plays the changes onto a map that holds the table as it is.</summary>
    public void ApplyTo(StoredValues values)
    {
        if (ClearFirst) values.Clear();
        foreach (var (key, value) in Map) values.Set(key, value);
    }

    public void Reset()
    {
        Map.Clear();
        ClearFirst = false;
    }
}
