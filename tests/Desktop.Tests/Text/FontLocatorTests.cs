using DongXanh.Desktop.Text;

namespace DongXanh.Desktop.Tests.Text;

public sealed class FontLocatorTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Liberation = "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf";
    private const string LiberationBold = "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf";
    private const string Own = "/game/Fonts/DejaVuSans.ttf";
    private const string OwnBold = "/game/Fonts/DejaVuSans-Bold.ttf";
    private const string VietnameseLetters = "aăâbcdđeêghiklmnoôơpqrstuưvxyáàảãạắằẳẵặấầẩẫậéèẻẽẹếềểễệíìỉĩịóòỏõọốồổỗộớờởỡợúùủũụứừửữựýỳỷỹỵ"
        + "AĂÂĐÊÔƠƯÁÀẢÃẠẮẰẲẴẶẤẦẨẪẬÉÈẺẼẸẾỀỂỄỆÍÌỈĨỊÓÒỎÕỌỐỒỔỖỘỚỜỞỠỢÚÙỦŨỤỨỪỬỮỰÝỲỶỸỴ0123456789";

    [Theory]
    // The player's choice wins over everything the system has.
    [InlineData("/home/p/Be.ttf", "/fc/Noto.ttf", "/home/p/Be.ttf " + Own + " " + OwnBold, "/home/p/Be.ttf", null)]
    // The game's own font comes before anything the system has, so every system draws alike.
    [InlineData(null, "/fc/Noto-Regular.ttf", Own + " " + OwnBold + " /fc/Noto-Regular.ttf " + DejaVu, Own, OwnBold)]
    // Only when it has gone missing does the system's font stand in.
    [InlineData(null, "/fc/Noto-Regular.ttf", "/fc/Noto-Regular.ttf /fc/Noto-Bold.ttf " + DejaVu, "/fc/Noto-Regular.ttf", "/fc/Noto-Bold.ttf")]
    // fontconfig may name a bitmap font, or one that is gone: the known paths are next.
    [InlineData(null, "/fc/fixed.pcf.gz", "/fc/fixed.pcf.gz " + DejaVu + " " + DejaVuBold, DejaVu, DejaVuBold)]
    [InlineData(null, "/fc/gone.ttf", Liberation + " " + LiberationBold, Liberation, LiberationBold)]
    [InlineData(null, null, DejaVu, DejaVu, null)]
    public void The_first_usable_font_is_taken_with_its_bold_face_when_beside_it(string? option, string? fontconfig, string files,
        string regular, string? bold)
    {
        var present = files.Split(' ').ToHashSet();

        var found = FontLocator.Locate(option, Own, () => fontconfig, present.Contains);

        Assert.Equal(new FontFiles(regular, bold), found);
    }

    [Theory]
    [InlineData("/nowhere/Font.ttf", "/nowhere/Font.ttf")]
    [InlineData(null, Own)]
    public void Without_a_font_the_error_says_what_to_do(string? option, string mentioned)
    {
        var e = Assert.Throws<FontNotFoundException>(() => FontLocator.Locate(option, Own, () => null, _ => false));
        Assert.Contains("--font", e.Message);
        Assert.Contains(mentioned, e.Message);
    }

    [Fact]
    public void The_game_carries_its_own_font_with_bold_face_and_licence()
    {
        var found = FontLocator.Locate(null, () => throw new InvalidOperationException("fontconfig was asked"), File.Exists);

        Assert.Equal(new FontFiles(FontLocator.Bundled, Path.Combine(Path.GetDirectoryName(FontLocator.Bundled)!, "DejaVuSans-Bold.ttf")), found);
        foreach (var face in new[] { found.Regular, found.Bold! })
        {
            var font = StbTrueTypeSharp.StbTrueType.CreateFont(File.ReadAllBytes(face), 0);
            // Every letter of both alphabets the game writes in, tones and all, has a glyph of its own.
            var missing = VietnameseLetters.EnumerateRunes().Where(r => StbTrueTypeSharp.StbTrueType.stbtt_FindGlyphIndex(font, r.Value) == 0);
            Assert.Empty(missing);
        }
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(Path.GetDirectoryName(FontLocator.Bundled)!, "LICENSE-DejaVu.txt")));
    }
}
