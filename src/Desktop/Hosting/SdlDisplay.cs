using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>What the SDL library that MonoGame loaded knows about the display.</summary>
internal static class SdlDisplay
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr DriverCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DisplayModeCall(int displayIndex, out DisplayMode mode);

    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];

    /// <summary>
    /// True when the environment names a display to open a window on. SDL otherwise falls back to drawing
    /// off screen, and the game would run on with no window at all. An explicit SDL_VIDEODRIVER is trusted.
    /// </summary>
    public static bool IsNamed(Func<string, string?> env) =>
        !OperatingSystem.IsLinux() || DisplayVariables.Any(v => !string.IsNullOrEmpty(env(v)));

    /// <summary>
    /// True when SDL ended up on a driver that shows nothing (a display was named but could not be reached);
    /// never when the player chose the driver with SDL_VIDEODRIVER.
    /// </summary>
    public static bool IsOffScreen()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return false;
        var driver = Ask<DriverCall, string?>("SDL_GetCurrentVideoDriver", call => Marshal.PtrToStringUTF8(call()), null);
        return driver is "offscreen" or "dummy" or "evdev";
    }

    /// <summary>The main display's refresh rate in hertz, or 0 when SDL does not know it.</summary>
    public static int RefreshRate() =>
        Ask<DisplayModeCall, int>("SDL_GetCurrentDisplayMode", call => call(0, out var mode) == 0 ? mode.RefreshRate : 0, 0);

    // One call into the SDL that MonoGame loaded; the fallback where there is none, or it lacks the function.
    private static TResult Ask<TCall, TResult>(string function, Func<TCall, TResult> use, TResult fallback) where TCall : Delegate
    {
        var library = SdlLibrary.Load();
        if (library == IntPtr.Zero) return fallback;
        try
        {
            return SdlLibrary.Export<TCall>(library, function) is { } call ? use(call) : fallback;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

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
