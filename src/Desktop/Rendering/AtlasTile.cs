namespace DongXanh.Desktop.Rendering;

/// <summary>
/// A picture as it goes on the atlas: its pixels cut to what can show, with one ring of its own edge
/// pixels around them, and where the cut lies in the whole picture.
/// </summary>
/// <param name="FullWidth">The whole picture's width in pixels.</param>
/// <param name="FullHeight">The whole picture's height in pixels.</param>
/// <param name="Left">Where the kept pixels start in the whole picture, from its left.</param>
/// <param name="Top">Where the kept pixels start in the whole picture, from its top.</param>
/// <param name="Width">The kept pixels' width, without the ring.</param>
/// <param name="Height">The kept pixels' height, without the ring.</param>
/// <param name="Pixels">(Width + 2) × (Height + 2) premultiplied RGBA pixels: the kept ones inside a ring that repeats their edge.</param>
internal sealed record AtlasTile(int FullWidth, int FullHeight, int Left, int Top, int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// Cuts a premultiplied RGBA picture. Trimmed, it drops the fully transparent rows and columns at its
    /// sides but one, so the kept edge is transparent like the pixels beyond it: filtering across it reads
    /// what it read in the whole picture, and the part cut away drew nothing anyway.
    /// </summary>
    public static AtlasTile Cut(ReadOnlySpan<byte> rgba, int width, int height, bool trim)
    {
        var (x0, y0, x1, y1) = trim ? Visible(rgba, width, height) : (0, 0, width, height);
        var w = x1 - x0;
        var h = y1 - y0;
        var stride = (w + 2) * 4;
        var pixels = new byte[stride * (h + 2)];
        for (var row = -1; row <= h; row++)
        {
            var src = rgba.Slice(((y0 + Math.Clamp(row, 0, h - 1)) * width + x0) * 4, w * 4);
            var dst = pixels.AsSpan((row + 1) * stride, stride);
            src.CopyTo(dst[4..]);
            src[..4].CopyTo(dst);
            src[^4..].CopyTo(dst[^4..]);
        }
        return new AtlasTile(width, height, x0, y0, w, h, pixels);
    }

    // The box of pixels that are not fully transparent, grown by one within the picture; one pixel when none shows.
    private static (int X0, int Y0, int X1, int Y1) Visible(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = width - 1;
            while (row[last * 4 + 3] == 0) last--;
            (x0, x1) = (Math.Min(x0, first), Math.Max(x1, last));
            if (y0 == height) y0 = y;
            y1 = y;
        }
        if (x1 < 0) return (0, 0, 1, 1);
        return (Math.Max(0, x0 - 1), Math.Max(0, y0 - 1), Math.Min(width, x1 + 2), Math.Min(height, y1 + 2));
    }
}
