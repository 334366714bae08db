using DongXanh.Engine.UI;

namespace DongXanh.Game.Tests.Harness;

/// <summary>Checks on rectangles in window pixels, for the layout tests run at many window sizes.</summary>
internal static class ScreenRects
{
    /// <summary>The windows players use, small to large, each in both languages: (width, height, language).</summary>
    public static TheoryData<int, int, string> WindowsAndLanguages()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (640, 480), (1280, 720), (1920, 1080) })
            foreach (var lang in new[] { "vi", "en" })
                data.Add(w, h, lang);
        return data;
    }

    /// <summary>Whether the rectangle lies whole inside a window of the size.</summary>
    public static bool Inside(UiRect r, int width, int height) => r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height;

    /// <summary>Whether two rectangles share some area (touching edges do not count).</summary>
    public static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
