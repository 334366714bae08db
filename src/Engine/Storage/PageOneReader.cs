using System.Runtime.InteropServices;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Reads save.db's first page while the store's connection has the file open. On Unix a process's
/// POSIX locks on a file go the moment it closes any descriptor of that file, SQLite's locks included:
/// another program would then take itself for the last one open and delete the log the game still
/// writes to. So the file is opened once, by libc and without .NET's own advisory lock (which would
/// stand in another program's way), and closed only after the connection. Windows locks by handle and
/// reads the file afresh each time.
/// </summary>
internal sealed class PageOneReader : IDisposable
{
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    private readonly string _path;
    private int _fd = -1;

    public PageOneReader(string path)
    {
        _path = path;
        // Read-only, and closed on exec: a process the game starts (the art worker) must not hold the save open.
        if (!OperatingSystem.IsWindows()) _fd = Open(path, OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec);
    }

    /// <summary>The file's first page as it is now; an empty page when it cannot be read.</summary>
    public PageOne Read()
    {
        if (_fd < 0) return PageOne.Read(_path);
        var start = PageOne.Of(Fill(PageOne.HeaderBytes));
        return start is { IsDatabase: true, PageSize: >= 512 and <= 65536 } ? PageOne.Of(Fill(start.PageSize)) : start;
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    // A save that was never closed (its opening failed half way) still lets go of the file in the end.
    ~PageOneReader() => Release();

    private void Release()
    {
        if (_fd < 0) return;
        _ = Close(_fd);
        _fd = -1;
    }

    private byte[] Fill(int length)
    {
        var buffer = new byte[length];
        var chunk = new byte[length];
        var read = 0;
        while (read < length && PRead(_fd, chunk, length - read, read) is > 0 and var n)
        {
            Array.Copy(chunk, 0, buffer, read, (int)n);
            read += (int)n;
        }
        return buffer.AsSpan(0, read).ToArray();
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "pread")]
    private static extern nint PRead(int fd, byte[] buffer, nint count, long offset);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
