using System.Runtime.InteropServices;
using DongXanh.Engine;

namespace DongXanh.Desktop.Input;

/// <summary>
/// Watches SDL's event stream for the left button, on the SDL library MonoGame has loaded, and queues
/// every press and release as it happens. MonoGame only tells the state at the moment of the poll,
/// which loses a click that starts and ends between two frames.
/// </summary>
internal sealed class SdlButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then the button.
    private const int ButtonOffset = 16;
    private const byte LeftButton = 1;

    private readonly IntPtr _library;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly WatchCall _remove;
    private readonly ButtonTransitions _into;

    private SdlButtonWatch(IntPtr library, ButtonTransitions into)
    {
        _library = library;
        _into = into;
        // The delegate lives as long as this watch: SDL holds only its raw pointer.
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _remove = Export<WatchCall>(library, "SDL_DelEventWatch");
        Export<WatchCall>(library, "SDL_AddEventWatch")(_filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    /// <summary>Starts watching on the SDL already loaded in this process; null, with one log line, where there is none.</summary>
    public static SdlButtonWatch? Start(ButtonTransitions into, IDebugLog log)
    {
        var path = LoadedSdlPath();
        if (path is null || !NativeLibrary.TryLoad(path, out var library))
        {
            log.Write("input: no SDL library loaded; clicks are read once a frame");
            return null;
        }

        return new SdlButtonWatch(library, into);
    }

    public void Dispose()
    {
        _remove(_filterPointer, IntPtr.Zero);
        NativeLibrary.Free(_library);
    }

    // Loading the very file MonoGame loaded hands back its copy, with its event queue, not a second SDL.
    private static string? LoadedSdlPath()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        return File.ReadLines(maps)
            .Select(line => line.IndexOf('/') is var at and >= 0 ? line[at..] : "")
            .FirstOrDefault(path => Path.GetFileName(path).StartsWith("libSDL2", StringComparison.Ordinal));
    }

    private static T Export<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            _into.Record(type == MouseButtonDown);
        }

        // A watch's answer is ignored; the event goes on to MonoGame as before.
        return 1;
    }
}
