using System.Buffers.Binary;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The first 100 bytes of a SQLite database: what it says of itself before SQLite is asked. A file cut
/// short (a copy that stopped, a full disk) still opens and may even read, but it is not the save that
/// was kept; its header still says how long it was.
/// </summary>
internal static class SaveHeader
{
    private const int Length = 100;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>What the header of the regular file at the path says is wrong with it, or null.</summary>
    public static string? Problem(string path, long size)
    {
        if (size < Length)
        {
            return $"it holds {size} bytes, too few for a save";
        }

        var header = new byte[Length];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1))
        {
            file.ReadExactly(header);
        }

        if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            return "it is not a SQLite database";
        }

        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        var bytesPerPage = pageSize == 1 ? 65536L : pageSize;
        if (bytesPerPage < 512 || (bytesPerPage & (bytesPerPage - 1)) != 0)
        {
            return $"its header names a page size of {pageSize}";
        }

        // The size in pages is only kept up to date when the write counter and its check agree.
        var counter = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24));
        var validFor = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92));
        var expected = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28)) * bytesPerPage;
        return counter == validFor && expected > size ? $"it is cut short: {size} of its {expected} bytes" : null;
    }
}
