using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Cli;

/// <summary>The current user's home folder as the system's user database has it, whatever HOME says.</summary>
internal static class UserDatabase
{
    // struct passwd on 64-bit Linux: name, password, uid and gid (4 bytes each), gecos, then the home folder.
    private const int HomeOffset = 32;

    /// <summary>The home folder of the user running the game, or null where there is none to be had.</summary>
    public static string? HomeOfCurrentUser()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        try
        {
            var entry = GetPasswordEntry(GetUserId());
            return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid")]
    private static extern IntPtr GetPasswordEntry(uint uid);
}
