using System.Globalization;

namespace DongXanh.Desktop.Hosting;

/// <summary>Where F12 puts a screenshot: screenshots/ in the save folder, named by the local time, never over another.</summary>
internal static class ScreenshotName
{
    /// <summary>The folder under the save folder.</summary>
    public const string Folder = "screenshots";

    /// <summary>A free path for a screenshot taken at a time.</summary>
    public static string In(string saveFolder, DateTime at)
    {
        var folder = Path.Combine(saveFolder, Folder);
        var stem = "dongxanh-" + at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
