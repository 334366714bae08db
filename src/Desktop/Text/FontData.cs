using System.Buffers.Binary;

namespace DongXanh.Desktop.Text;

/// <summary>
/// A sanity check of a font file before the rasteriser sees it: the rasteriser reads tables wherever
/// the file's directory points, and a file that is not a font would crash the game instead of being refused.
/// </summary>
internal static class FontData
{
    /// <summary>Whether the bytes start like a TrueType or OpenType font (or collection) whose table directory lies inside the file.</summary>
    public static bool LooksUsable(ReadOnlySpan<byte> data)
    {
        if (data.Length < 16) return false;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag != 0x74746366) return TablesFit(data, 0); // not "ttcf": a single font
        var first = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
        return first < data.Length && TablesFit(data, (int)first);
    }

    private static bool TablesFit(ReadOnlySpan<byte> data, int start)
    {
        if (start + 12 > data.Length) return false;
        var version = BinaryPrimitives.ReadUInt32BigEndian(data[start..]);
        // 1.0 for TrueType outlines, "OTTO" for CFF, "true" for old Apple fonts.
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        if (tables == 0 || start + 12 + 16L * tables > data.Length) return false;
        for (var i = 0; i < tables; i++)
        {
            var record = data[(start + 12 + 16 * i)..];
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return false;
        }
        return true;
    }
}
