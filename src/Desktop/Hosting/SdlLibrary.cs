using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The SDL library MonoGame draws with, under its name on each system, for the few SDL calls the game
/// makes itself (the click watch, the display's refresh rate, the message box before the window).
/// </summary>
internal static class SdlLibrary
{
    private static string? s_loadedPath;

    /// <summary>The file MonoGame loads SDL from on this system.</summary>
    public static string FileName { get; } = FileNameOn(HostSystem.Current);

    /// <summary>SDL's file name on a system: SDL2.dll, libSDL2-2.0.0.dylib, libSDL2-2.0.so.0.</summary>
    public static string FileNameOn(OSPlatform system) =>
        system == OSPlatform.Windows ? "SDL2.dll" : system == OSPlatform.OSX ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>
    /// A handle on SDL, to be freed by the caller: the copy already in this process when MonoGame has
    /// loaded one, else the game's own file where MonoGame would find it. Loading the very file already
    /// loaded hands back that copy, with its event queue, not a second SDL. Zero when there is none.
    /// </summary>
    public static IntPtr Load()
    {
        if (LoadedPath() is { } path && NativeLibrary.TryLoad(path, out var loaded)) return loaded;
        // The same search the runtime makes for MonoGame's own native files: beside the game in a
        // package, under runtimes/RID/native in a build.
        return NativeLibrary.TryLoad(FileName, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var own) ? own : IntPtr.Zero;
    }

    // Once loaded, MonoGame's SDL stays for the life of the process: the start-up's several calls look through its modules once.
    /// <summary>The path of the SDL library loaded in this process, or null when none is (or the system will not say).</summary>
    public static string? LoadedPath() => s_loadedPath ??= FindLoaded();

    private static string? FindLoaded()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.Modules.Cast<ProcessModule>().Select(m => m.FileName)
                .FirstOrDefault(f => IsSdl(Path.GetFileName(f)));
        }
        catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>A function SDL exports, as a delegate; null when this SDL lacks it.</summary>
    public static T? Export<T>(IntPtr library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    private static bool IsSdl(string file) => file.Equals(FileName, StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("libSDL2-2.0.", StringComparison.Ordinal);
}
