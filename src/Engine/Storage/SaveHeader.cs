namespace DongXanh.Engine.Storage;

/// <summary>
/// The first 100 bytes of a SQLite database: what it says of itself before SQLite is asked. A file cut
/// short (a copy that stopped, a full disk) still opens and may even read, but it is not the save that
/// was kept; its header still says how long it was.
/// </summary>
internal static class SaveHeader
{
    /// <summary>What the header of the regular file at the path says is wrong with it, or null.</summary>
    public static string? Problem(string path, long size)
    {
        if (size < PageOne.HeaderBytes)
        {
            return $"it holds {size} bytes, too few for a save";
        }

        var page = PageOne.Read(path);
        if (!page.IsDatabase)
        {
            return "it is not a SQLite database";
        }

        var bytesPerPage = page.PageSize;
        if (bytesPerPage < 512 || (bytesPerPage & (bytesPerPage - 1)) != 0)
        {
            return $"its header names a page size of {bytesPerPage}";
        }

        return page.DeclaredBytes is { } expected && expected > size ? $"it is cut short: {size} of its {expected} bytes" : null;
    }
}
