using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>What the SDL library that MonoGame loaded knows about the display.</summary>
internal static class SdlDisplay
{
    private const string Library = "libSDL2-2.0.so.0";

    /// <summary>
    /// True when the environment names a display to open a window on. SDL otherwise falls back to drawing
    /// off screen, and the game would run on with no window at all. An explicit SDL_VIDEODRIVER is trusted.
    /// </summary>
    public static bool IsNamed(Func<string, string?> env) =>
        !OperatingSystem.IsLinux() || new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }.Any(v => !string.IsNullOrEmpty(env(v)));

    /// <summary>
    /// True when SDL ended up on a driver that shows nothing (a display was named but could not be reached);
    /// never when the player chose the driver with SDL_VIDEODRIVER.
    /// </summary>
    public static bool IsOffScreen()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return false;
        var driver = Ask(() => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()), null);
        return driver is "offscreen" or "dummy" or "evdev";
    }

    /// <summary>The main display's refresh rate in hertz, or 0 when SDL does not know it.</summary>
    public static int RefreshRate() => Ask(() => SDL_GetCurrentDisplayMode(0, out var mode) == 0 ? mode.RefreshRate : 0, 0);

    private static T Ask<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return fallback;
        }
    }

    [DllImport(Library)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    [DllImport(Library)]
    private static extern int SDL_GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
