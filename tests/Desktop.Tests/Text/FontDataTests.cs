/*
 * Builds tiny font files in memory and checks whether FontData.LooksUsable accepts them. Font
 * writes a header with table records and Collection writes a wrapper that points to a first font.
 * The cases combine the two with ends and offsets inside or beyond the data.
 */
using System.Buffers.Binary;
using System.Text;
using DongXanh.Desktop.Text;

namespace DongXanh.Desktop.Tests.Text;

public sealed class FontDataTests
{
    [Theory]
    [InlineData("truetype", true)]
    [InlineData("cff", true)]
    [InlineData("collection", true)]
    [InlineData("text", false)]
    [InlineData("table past the end", false)]
    [InlineData("directory past the end", false)]
    [InlineData("collection past the end", false)]
    [InlineData("short", false)]
    public void Only_files_whose_tables_lie_inside_reach_the_rasteriser(string kind, bool usable)
    {
        // Most bad cases break one thing only. With 50 tables the directory needs 12 + 16 * 50 =
        // 812 bytes of a 64-byte file, while its tableEnd of 30 is in range. The good "cff" table
        // ends exactly at the file's last byte, so an end equal to the size must pass.
        var bytes = kind switch
        {
            "truetype" => Font(0x00010000, tables: 2, tableEnd: 64, size: 64),
            "cff" => Font(0x4F54544F, tables: 1, tableEnd: 40, size: 40),
            "collection" => [.. Collection(16), .. Font(0x00010000, tables: 1, tableEnd: 40, size: 40)],
            "text" => Encoding.ASCII.GetBytes("root:x:0:0:root:/root:/bin/bash\n"),
            "table past the end" => Font(0x00010000, tables: 1, tableEnd: 4000, size: 64),
            "directory past the end" => Font(0x00010000, tables: 50, tableEnd: 30, size: 64),
            "collection past the end" => [.. Collection(9999), .. Font(0x00010000, tables: 1, tableEnd: 40, size: 40)],
            _ => new byte[] { 0, 1, 0, 0 },
        };

        Assert.Equal(usable, FontData.LooksUsable(bytes));
    }

    // An sfnt header whose every table record claims the span from 0 to tableEnd.
    private static byte[] Font(uint version, int tables, int tableEnd, int size)
    {
        var data = new byte[Math.Max(size, 12 + 16 * Math.Min(tables, 2))];
        BinaryPrimitives.WriteUInt32BigEndian(data, version);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), (ushort)tables);
        // Stops at the end of the buffer, so a header may claim more records than are written.
        for (var i = 0; i < tables && 12 + 16 * (i + 1) <= data.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12 + 16 * i + 12), (uint)tableEnd);
        return data;
    }

    /// <summary>
    /// The wrapper is 16 bytes long, so a font appended to it starts at offset 16; 9999 points past
    /// the data.
    /// </summary>
    private static byte[] Collection(uint firstFont)
    {
        var data = new byte[16];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), firstFont);
        return data;
    }
}
