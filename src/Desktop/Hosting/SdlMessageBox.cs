using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>SDL's simple message box: native on each system, and shown even before SDL is started.</summary>
internal static class SdlMessageBox
{
    private const uint Error = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowCall(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>Shows an error box and waits for the player to close it; false when it cannot be shown.</summary>
    public static bool Show(string message)
    {
        var library = SdlLibrary.Load();
        if (library == IntPtr.Zero) return false;
        try
        {
            return SdlLibrary.Export<ShowCall>(library, "SDL_ShowSimpleMessageBox") is { } show && show(Error, "Đồng Xanh", message, IntPtr.Zero) == 0;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
