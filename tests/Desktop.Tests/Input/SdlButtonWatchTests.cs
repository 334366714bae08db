/*
 * Checks that mouse button events pushed into SDL's queue are recorded by the watch even when
 * press and release fall within one frame. The test loads the native SDL library itself, starts
 * its event system, and pushes hand-built events while the watch is active and once after it is
 * disposed. The recorded transitions are then read back through ButtonTransitions, one call per
 * frame.
 */
using System.Runtime.InteropServices;
using DongXanh.Desktop.Input;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Input;

/// <summary>SDL's own event queue, without a window: events pushed into it reach the watch as they are pushed.</summary>
public sealed class SdlButtonWatchTests
{
    private const uint InitEvents = 0x4000;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;

    /// <summary>
    /// SDL exports plain C functions, so the delegates must state the cdecl convention.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InitCall(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushCall(IntPtr sdlEvent);

    [Fact]
    public void A_click_inside_one_frame_reaches_the_input_as_a_press_then_a_release()
    {
        var sdl = NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "runtimes",
            RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "native", "libSDL2-2.0.so.0"));
        Assert.Equal(0, Marshal.GetDelegateForFunctionPointer<InitCall>(NativeLibrary.GetExport(sdl, "SDL_Init"))(InitEvents));
        var push = Marshal.GetDelegateForFunctionPointer<PushCall>(NativeLibrary.GetExport(sdl, "SDL_PushEvent"));
        // Next is told "up" in all three calls below. The recorded press must still come out
        // first, then the release, and the third call shows that neither the right button nor the
        // late push left anything behind.
        var clicks = new ButtonTransitions();

        using (var watch = SdlButtonWatch.Start(clicks, new MemoryLog()))
        {
            Assert.NotNull(watch);
            Push(push, MouseButtonDown, button: 1);
            Push(push, MouseButtonDown, button: 3); // the right button is not the touch
            Push(push, MouseButtonUp, button: 1);
        }
        Push(push, MouseButtonDown, button: 1); // no longer watched

        // Both happened before the next frame polled, which saw the button up.
        Assert.Equal([true, false, false], new[] { clicks.Next(false), clicks.Next(false), clicks.Next(false) });
    }

    private static void Push(PushCall push, uint type, byte button)
    {
        // SDL copies a full event whatever its type, so the block must be at least as large as the
        // SDL_Event union. Unmanaged memory is not cleared on allocation, hence the zeroing.
        var sdlEvent = Marshal.AllocHGlobal(64);
        try
        {
            for (var i = 0; i < 64; i++) Marshal.WriteByte(sdlEvent, i, 0);
            Marshal.WriteInt32(sdlEvent, (int)type);
            // In SDL's mouse button event the button is the byte at offset 16 and the pressed
            // state the byte at 17.
            Marshal.WriteByte(sdlEvent, 16, button);
            Marshal.WriteByte(sdlEvent, 17, (byte)(type == MouseButtonDown ? 1 : 0));
            // SDL_PushEvent returns 1 when the event was queued, 0 when it was filtered out and a
            // negative number on error.
            Assert.Equal(1, push(sdlEvent));
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }
}
