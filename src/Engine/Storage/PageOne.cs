using System.Buffers.Binary;
using System.Security.Cryptography;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The first page of a save, where SQLite keeps the database's header: its page size, a counter that
/// grows with every transaction that writes this page, and two numbers left to the application. The
/// game marks its saves there, a fixed application id and a number of the save's own in the user
/// version, so a write-ahead log can be matched with the save it was written for.
/// </summary>
internal readonly struct PageOne
{
    /// <summary>"DXNG": the application id of every save the game has kept.</summary>
    public const int GameApplicationId = 0x44584E47;

    /// <summary>The database header's length at the start of the page.</summary>
    public const int HeaderBytes = 100;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    private PageOne(byte[] bytes) => Bytes = bytes;

    /// <summary>The page as it stands, or fewer bytes when the file is shorter.</summary>
    public byte[] Bytes { get; }

    /// <summary>Whether the page begins as an SQLite database does.</summary>
    public bool IsDatabase => Bytes.Length >= HeaderBytes && Bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic);

    /// <summary>The database's page size in bytes.</summary>
    public int PageSize
    {
        get
        {
            // Two bytes cannot hold 65536, so SQLite writes it as 1.
            int size = BinaryPrimitives.ReadUInt16BigEndian(Bytes.AsSpan(16));
            return size == 1 ? 65536 : size;
        }
    }

    /// <summary>The file change counter: one more for each transaction that wrote this page.</summary>
    public uint ChangeCounter => BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(24));

    /// <summary>
    /// The database's size in bytes as the header gives it, or null where the header does not keep it up to
    /// date: only while the change counter and its check agree.
    /// </summary>
    public long? DeclaredBytes => ChangeCounter == BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(92))
        ? BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(28)) * (long)PageSize
        : null;

    /// <summary>The save's own number, when the game has marked it.</summary>
    public int? Identity => IsDatabase && BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(68)) == GameApplicationId
        ? BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(60))
        : null;

    /// <summary>A page read from a log's frame.</summary>
    public static PageOne Of(byte[] bytes) => new(bytes);

    /// <summary>Reads the first page of the database file; a missing or empty file gives an empty page.</summary>
    public static PageOne Read(string dbPath)
    {
        if (!File.Exists(dbPath)) return new PageOne([]);
        using var file = new FileStream(dbPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[HeaderBytes];
        var read = file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
        var start = new PageOne(header.AsSpan(0, read).ToArray());
        if (!start.IsDatabase || start.PageSize is < 512 or > 65536) return start;
        var page = new byte[start.PageSize];
        file.Position = 0;
        return new PageOne(page.AsSpan(0, file.ReadAtLeast(page, page.Length, throwOnEndOfStream: false)).ToArray());
    }

    /// <summary>A number for a new save: random, so two farms never share one, and never 0, which unmarked saves hold.</summary>
    public static int NewIdentity()
    {
        int identity;
        do identity = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        while (identity == 0);
        return identity;
    }
}
