using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace DongXanh.Engine.Storage;

/// <summary>
/// One buffer that SQLite's UTF-8 is read into as letters, grown when a text needs more: a scan of tens of
/// thousands of rows then makes no string for a text it only compares or looks up. What it hands out is
/// good until the next read.
/// </summary>
internal sealed class Utf8Letters
{
    private char[] _chars = new char[256];

    /// <summary>The letters as a string made from the bytes would hold them: ill-formed bytes read as U+FFFD.</summary>
    public ReadOnlySpan<char> Read(ReadOnlySpan<byte> utf8)
    {
        Room(utf8);
        return _chars.AsSpan(0, Encoding.UTF8.GetChars(utf8, _chars));
    }

    /// <summary>
    /// The letters of well-formed UTF-8 only, false for anything else: only such bytes are what writing a
    /// text binds, and only they read back to the very bytes they came from.
    /// </summary>
    public bool TryReadExact(ReadOnlySpan<byte> utf8, out ReadOnlySpan<char> letters)
    {
        Room(utf8);
        var status = Utf8.ToUtf16(utf8, _chars, out _, out var written, replaceInvalidSequences: false);
        letters = _chars.AsSpan(0, written);
        return status == OperationStatus.Done;
    }

    private void Room(ReadOnlySpan<byte> utf8)
    {
        var needed = Encoding.UTF8.GetMaxCharCount(utf8.Length);
        if (needed > _chars.Length) _chars = new char[Math.Max(needed, _chars.Length * 2)];
    }
}
