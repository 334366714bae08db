using SkiaSharp;
using Svg.Skia;

namespace DongXanh.Desktop.Rendering;

/// <summary>Turns one SVG file into premultiplied pixels at a chosen size, trimmed for the atlas.</summary>
internal static class SvgRasterizer
{
    /// <summary>Draws the file's picture stretched over width × height; throws when the file cannot be drawn.</summary>
    public static AtlasTile Rasterize(string file, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException("not a drawable SVG");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("the SVG has no size");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        // Cut straight from Skia's pixels: the whole picture never becomes a managed copy.
        return AtlasTile.Cut(bitmap.GetPixelSpan(), width, height, trim: true);
    }
}
