/*
 * Checks which font FontLocator.Locate picks from the player's option, fontconfig's answer and its
 * own known paths. The file system and fontconfig are passed in as delegates, so no font needs to
 * be installed. When nothing is found, the exception's message is checked instead.
 */
using DongXanh.Desktop.Text;

namespace DongXanh.Desktop.Tests.Text;

public sealed class FontLocatorTests
{
    /// <summary>
    /// Locate is never given these as candidates, only told that they exist, so they must match
    /// paths it already knows.
    /// </summary>
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Liberation = "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf";
    private const string LiberationBold = "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf";

    [Theory]
    // The player's choice wins over everything the system has.
    [InlineData("/home/p/Be.ttf", "/fc/Noto.ttf", "/home/p/Be.ttf " + DejaVu, "/home/p/Be.ttf", null)]
    [InlineData(null, "/fc/Noto-Regular.ttf", "/fc/Noto-Regular.ttf /fc/Noto-Bold.ttf " + DejaVu, "/fc/Noto-Regular.ttf", "/fc/Noto-Bold.ttf")]
    // fontconfig may name a bitmap font, or one that is gone: the known paths are next.
    [InlineData(null, "/fc/fixed.pcf.gz", "/fc/fixed.pcf.gz " + DejaVu + " " + DejaVuBold, DejaVu, DejaVuBold)]
    [InlineData(null, "/fc/gone.ttf", Liberation + " " + LiberationBold, Liberation, LiberationBold)]
    [InlineData(null, null, DejaVu, DejaVu, null)]
    public void The_first_usable_font_is_taken_with_its_bold_face_when_beside_it(string? option, string? fontconfig, string files,
        string regular, string? bold)
    {
        // Stands for the disk: a path exists only if it is listed, so a bold face left out of the
        // list must come back as null.
        var present = files.Split(' ').ToHashSet();

        var found = FontLocator.Locate(option, () => fontconfig, present.Contains);

        Assert.Equal(new FontFiles(regular, bold), found);
    }

    [Theory]
    [InlineData("/nowhere/Font.ttf", "/nowhere/Font.ttf")]
    [InlineData(null, "--font PATH")]
    public void Without_a_font_the_error_says_what_to_do(string? option, string mentioned)
    {
        // No file exists here, so even a path given by the player fails, and the message must name
        // it.
        var e = Assert.Throws<FontNotFoundException>(() => FontLocator.Locate(option, () => null, _ => false));
        Assert.Contains("--font", e.Message);
        Assert.Contains(mentioned, e.Message);
    }
}
