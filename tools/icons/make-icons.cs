#:package Svg.Skia
#:package SkiaSharp
#:package SkiaSharp.NativeAssets.Linux.NoDependencies
// Draws the game's leaf logo as the packages' icons: a PNG for Linux, an ICO for the Windows
// executable and an ICNS for the macOS bundle. The ICO and ICNS hold PNG pictures, which every
// Windows since Vista and every macOS since 10.7 read.
//   dotnet run tools/icons/make-icons.cs
using SkiaSharp;
using Svg.Skia;

var root = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", ".."));
var logo = Path.Combine(root, "src", "Game", "assets", "sprites", "ui", "logo_leaf.svg");
var output = Path.Combine(root, "src", "Desktop", "Icon");
Directory.CreateDirectory(output);

using var svg = new SKSvg();
svg.Load(logo);
var picture = svg.Picture ?? throw new InvalidOperationException($"cannot read {logo}");

byte[] Png(int size)
{
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    using var canvas = new SKCanvas(bitmap);
    canvas.Clear(SKColors.Transparent);
    var bounds = picture.CullRect;
    var scale = size / Math.Max(bounds.Width, bounds.Height);
    canvas.Scale(scale);
    canvas.Translate(-bounds.Left, -bounds.Top);
    canvas.DrawPicture(picture);
    using var image = SKImage.FromBitmap(bitmap);
    return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
}

File.WriteAllBytes(Path.Combine(output, "icon.png"), Png(256));

// ICO: a header, one directory entry per picture (0 stands for 256 pixels), then the PNGs.
int[] icoSizes = [16, 32, 48, 256];
var icoImages = icoSizes.Select(Png).ToArray();
using (var ico = new BinaryWriter(File.Create(Path.Combine(output, "icon.ico"))))
{
    ico.Write((ushort)0); ico.Write((ushort)1); ico.Write((ushort)icoSizes.Length);
    var offset = 6 + 16 * icoSizes.Length;
    for (var i = 0; i < icoSizes.Length; i++)
    {
        ico.Write((byte)(icoSizes[i] % 256)); ico.Write((byte)(icoSizes[i] % 256));
        ico.Write((byte)0); ico.Write((byte)0);
        ico.Write((ushort)1); ico.Write((ushort)32);
        ico.Write(icoImages[i].Length); ico.Write(offset);
        offset += icoImages[i].Length;
    }
    foreach (var image in icoImages) ico.Write(image);
}

// ICNS: big-endian "icns" and total length, then typed PNG entries (ic07 128, ic08 256, ic09 512).
(string Type, int Size)[] icnsEntries = [("ic07", 128), ("ic08", 256), ("ic09", 512)];
var entries = icnsEntries.Select(e => (e.Type, Data: Png(e.Size))).ToArray();
using (var icns = new BinaryWriter(File.Create(Path.Combine(output, "icon.icns"))))
{
    void BigEndian(int value) => icns.Write(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value));
    icns.Write("icns"u8);
    BigEndian(8 + entries.Sum(e => 8 + e.Data.Length));
    foreach (var (type, data) in entries)
    {
        icns.Write(System.Text.Encoding.ASCII.GetBytes(type));
        BigEndian(8 + data.Length);
        icns.Write(data);
    }
}
Console.WriteLine($"icons written to {output}");
