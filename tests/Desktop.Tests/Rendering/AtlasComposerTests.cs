/*
 * Composes two small SVG files, one valid and one cut off, into an atlas and inspects the result.
 * The broken file must map to the placeholder region and leave one log line. The good one is then
 * read back pixel by pixel from its page.
 */
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class AtlasComposerTests
{
    // Left half opaque red, right half red at half opacity.
    private const string TwoReds = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="2" viewBox="0 0 4 2">
          <rect x="0" y="0" width="2" height="2" fill="#ff0000"/>
          <rect x="2" y="0" width="2" height="2" fill="#ff0000" fill-opacity="0.5"/>
        </svg>
        """;

    [Fact]
    public void Art_is_premultiplied_supersampled_edge_extruded_and_a_broken_file_becomes_the_placeholder()
    {
        using var tmp = new TempDir();
        File.WriteAllText(tmp.Combine("good.svg"), TwoReds);
        File.WriteAllText(tmp.Combine("broken.svg"), "<svg width='4' height='2'><rect");
        var log = new MemoryLog();

        // At scale 2 the 4 x 2 sprite must fill an 8 x 4 region.
        var atlas = AtlasComposer.Compose(
            [(new Sprite("ui/good", 4, 2), tmp.Combine("good.svg")), (new Sprite("ui/broken", 4, 2), tmp.Combine("broken.svg"))], log, scale: 2f);

        Assert.Equal(atlas.Placeholder, atlas.Regions["ui/broken"]);
        Assert.Contains("ui/broken", Assert.Single(log.Lines));
        var good = atlas.Regions["ui/good"];
        Assert.Equal((8, 4), (good.Source.Width, good.Source.Height));
        var page = atlas.Pages[good.Page];
        // Coordinates are relative to the region's corner, so -1 or 8 reads the border outside it.
        byte[] At(int x, int y) => page.Pixels.AsSpan(((good.Source.Y + y) * page.Width + good.Source.X + x) * 4, 4).ToArray();
        Assert.Equal([255, 0, 0, 255], At(1, 1));
        // Half of 255 is 127.5, and the range allows for rounding; unpremultiplied red would still
        // be 255.
        Assert.InRange(At(6, 1)[0], 126, 129);
        Assert.Equal(At(6, 1)[0], At(6, 1)[3]);
        Assert.Equal(At(0, 1), At(-1, 1));
        Assert.Equal(At(7, 3), At(8, 4));
    }
}
