using System.Buffers.Binary;

namespace DongXanh.Engine.Storage;

/// <summary>
/// What SQLite would take from a write-ahead log when it opens the database beside it: the frames it
/// would replay, read the way SQLite's recovery reads them. A frame counts while its salts match the
/// log's header and the running checksum holds; only frames up to the last commit frame are replayed.
/// </summary>
internal sealed class WalFile
{
    private const uint MagicLittleEndian = 0x377f0682;
    private const uint MagicBigEndian = 0x377f0683;
    private const uint FormatVersion = 3007000;
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    private WalFile(int pageSize, int committedFrames, uint firstPageNumber, byte[]? firstPageOne, bool holdsPageOne)
    {
        PageSize = pageSize;
        CommittedFrames = committedFrames;
        FirstFramePageNumber = firstPageNumber;
        FirstPageOne = firstPageOne;
        HoldsDatabasePageOne = holdsPageOne;
    }

    /// <summary>The page size the log's header gives.</summary>
    public int PageSize { get; }

    /// <summary>How many frames SQLite would replay: zero when the log would change nothing.</summary>
    public int CommittedFrames { get; }

    /// <summary>The page number of the first frame SQLite would replay, 0 when none.</summary>
    public uint FirstFramePageNumber { get; }

    /// <summary>The first image of page 1 among the replayed frames, when there is one.</summary>
    public byte[]? FirstPageOne { get; }

    /// <summary>Whether one of the replayed images of page 1 is, byte for byte, the page 1 it was read against.</summary>
    public bool HoldsDatabasePageOne { get; }

    /// <summary>
    /// Reads the log at the path, comparing its images of page 1 with the database's own; a short or
    /// foreign-format file is a log that replays nothing.
    /// </summary>
    public static WalFile Read(string path, ReadOnlySpan<byte> databasePageOne)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16);
        return Read(file, databasePageOne);
    }

    private static WalFile Read(Stream file, ReadOnlySpan<byte> databasePageOne)
    {
        var header = new byte[HeaderBytes];
        if (!Fill(file, header)) return Empty(0);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (magic is not (MagicLittleEndian or MagicBigEndian)
            || BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != FormatVersion
            || pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0)
        {
            return Empty(0);
        }

        var checksum = new WalChecksum(bigEndian: magic == MagicBigEndian);
        checksum.Add(header.AsSpan(0, 24));
        if (!checksum.Matches(header.AsSpan(24))) return Empty(pageSize);
        return ReadFrames(file, header, pageSize, checksum, databasePageOne);
    }

    private static WalFile ReadFrames(Stream file, byte[] header, int pageSize, WalChecksum checksum, ReadOnlySpan<byte> databasePageOne)
    {
        var frame = new byte[FrameHeaderBytes + pageSize];
        var salts = header.AsSpan(16, 8).ToArray();
        var page = frame.AsSpan(FrameHeaderBytes);
        var (committed, firstNumber) = (0, 0u);
        byte[]? firstOne = null;
        bool holdsOne = false, pendingHoldsOne = false;
        var pendingFirstOne = (byte[]?)null;
        for (var index = 1; Fill(file, frame); index++)
        {
            var number = BinaryPrimitives.ReadUInt32BigEndian(frame);
            if (number == 0 || !frame.AsSpan(8, 8).SequenceEqual(salts)) break;
            checksum.Add(frame.AsSpan(0, 8));
            checksum.Add(page);
            if (!checksum.Matches(frame.AsSpan(16))) break;
            if (index == 1) firstNumber = number;
            if (number == 1)
            {
                if (firstOne == null) pendingFirstOne ??= page.ToArray();
                pendingHoldsOne |= page.SequenceEqual(databasePageOne);
            }
            // A non-zero database size marks the frame that commits a transaction: what came before it counts now.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) == 0) continue;
            committed = index;
            firstOne ??= pendingFirstOne;
            holdsOne |= pendingHoldsOne;
        }

        return committed == 0 ? Empty(pageSize) : new WalFile(pageSize, committed, firstNumber, firstOne, holdsOne);
    }

    private static WalFile Empty(int pageSize) => new(pageSize, 0, 0, null, false);

    private static bool Fill(Stream file, byte[] buffer)
    {
        var read = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return read == buffer.Length;
    }

    /// <summary>SQLite's running checksum of a log: two sums over pairs of 32-bit words, in the byte order the magic names.</summary>
    private struct WalChecksum(bool bigEndian)
    {
        private uint _first;
        private uint _second;

        public void Add(ReadOnlySpan<byte> bytes)
        {
            for (var i = 0; i + 8 <= bytes.Length; i += 8)
            {
                _first += Word(bytes[i..]) + _second;
                _second += Word(bytes[(i + 4)..]) + _first;
            }
        }

        public readonly bool Matches(ReadOnlySpan<byte> stored) =>
            BinaryPrimitives.ReadUInt32BigEndian(stored) == _first && BinaryPrimitives.ReadUInt32BigEndian(stored[4..]) == _second;

        private readonly uint Word(ReadOnlySpan<byte> at) =>
            bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt32LittleEndian(at);
    }
}
