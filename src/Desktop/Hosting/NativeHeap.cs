using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The C heap under the game (SQLite, Skia, SDL and the GL driver all allocate from it). glibc keeps
/// what was freed in its arenas, one per allocating thread, and the art is rasterised on every core at
/// start-up: without a trim those freed pages stay in the working set for the whole session. Elsewhere
/// (no glibc) the call does nothing.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Hands the free pages of every arena back to the system (after a load has come and gone).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such call): its allocator keeps no per-thread arenas to trim.
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
