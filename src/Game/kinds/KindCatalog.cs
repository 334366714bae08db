using System.Collections;
using DongXanh.Game.Content;
using DongXanh.Game.Core;

namespace DongXanh.Game.Kinds;

/// <summary>A kind's catalog: the file its records are read from and where the holder keeps them.</summary>
public abstract class KindCatalog
{
    /// <summary>The catalog file, under the catalog folder (or a full path).</summary>
    public abstract string File { get; }

    /// <summary>The records in the holder, in catalog order.</summary>
    public abstract IList Records(ManagerData data);

    /// <summary>Reads the file's records into the holder.</summary>
    internal abstract void Load(ManagerData into, IEnumerable<CatalogReader> records);
}

/// <summary>
/// A catalog of record type T. The game's own kinds keep their records in the holder's named fields
/// (get and set); any other kind keeps them in the holder by its file.
/// </summary>
internal sealed class KindCatalog<T>(string file, Func<CatalogReader, T> read, Func<ManagerData, T[]>? get = null, Action<ManagerData, T[]>? set = null)
    : KindCatalog
{
    /// <inheritdoc />
    public override string File => file;

    /// <summary>The records, typed.</summary>
    public T[] Of(ManagerData data) => get != null ? get(data) : data.catalogs.TryGetValue(file, out var records) ? (T[])records : [];

    /// <inheritdoc />
    public override IList Records(ManagerData data) => Of(data);

    /// <inheritdoc />
    internal override void Load(ManagerData into, IEnumerable<CatalogReader> records)
    {
        var read1 = records.Select(read).ToArray();
        if (set != null) set(into, read1);
        else into.catalogs[file] = read1;
    }
}
