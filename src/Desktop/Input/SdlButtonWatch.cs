using System.Runtime.InteropServices;
using DongXanh.Desktop.Hosting;
using DongXanh.Engine;

namespace DongXanh.Desktop.Input;

/// <summary>
/// Watches SDL's event stream for the left button, on the SDL library MonoGame has loaded, and queues
/// every press and release as it happens. MonoGame only tells the state at the moment of the poll,
/// which loses a click that starts and ends between two frames. It also notes whether each pointer event
/// came from a finger, which SDL passes off as the mouse: a finger does not hover.
/// </summary>
internal sealed class SdlButtonWatch : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    // SDL_MouseButtonEvent and SDL_MouseMotionEvent: type, timestamp, windowID, which (4 bytes each), then the button.
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    // The "which" of mouse events SDL makes from a touch.
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;

    private readonly IntPtr _library;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly WatchCall _remove;
    private readonly ButtonTransitions _into;

    private SdlButtonWatch(IntPtr library, WatchCall add, WatchCall remove, ButtonTransitions into)
    {
        _library = library;
        _into = into;
        // The delegate lives as long as this watch: SDL holds only its raw pointer.
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _remove = remove;
        add(_filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    /// <summary>Starts watching on the SDL already loaded in this process; null, with one log line, where there is none.</summary>
    public static SdlButtonWatch? Start(ButtonTransitions into, IDebugLog log)
    {
        var library = SdlLibrary.Load();
        var add = library == IntPtr.Zero ? null : SdlLibrary.Export<WatchCall>(library, "SDL_AddEventWatch");
        var remove = library == IntPtr.Zero ? null : SdlLibrary.Export<WatchCall>(library, "SDL_DelEventWatch");
        if (add is null || remove is null)
        {
            if (library != IntPtr.Zero) NativeLibrary.Free(library);
            log.Write($"input: no SDL library loaded ({SdlLibrary.FileName}); clicks are read once a frame");
            return null;
        }

        return new SdlButtonWatch(library, add, remove, into);
    }

    public void Dispose()
    {
        _remove(_filterPointer, IntPtr.Zero);
        NativeLibrary.Free(_library);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseMotion or MouseButtonDown or MouseButtonUp)
        {
            _into.RecordSource((uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId);
        }

        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            _into.Record(type == MouseButtonDown);
        }

        // A watch's answer is ignored; the event goes on to MonoGame as before.
        return 1;
    }
}
