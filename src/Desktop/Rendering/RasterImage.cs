namespace DongXanh.Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels, row by row, ready for a texture.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>A single-colour image (already premultiplied).</summary>
    public static RasterImage Solid(int width, int height, byte r, byte g, byte b, byte a)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return new RasterImage(width, height, pixels);
    }

    /// <summary>A white disc filling the image, with a soft one-pixel rim; its quarters round the corners of plain boxes.</summary>
    public static RasterImage Disc(int diameter)
    {
        var pixels = new byte[diameter * diameter * 4];
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
            for (var x = 0; x < diameter; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var v = (byte)MathF.Round(Math.Clamp(r - d + 0.5f, 0f, 1f) * 255f);
                var i = (y * diameter + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = v;
            }
        return new RasterImage(diameter, diameter, pixels);
    }
}
