using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace DongXanh.Engine.Storage;

/// <summary>
/// What a name in a folder is, found without opening it: a pipe opened for reading waits for a writer
/// that may never come, and a device may do anything when opened. Only a regular file (not a link, a
/// pipe, a socket or a device) counts. The change time is the one the system keeps for the file itself,
/// which no program sets at will as it can a file's name or its modification time.
/// </summary>
internal readonly record struct FileFacts(bool Regular, long Size, DateTime ChangedUtc)
{
    // statx(2): the one stat whose record has the same layout on every Linux architecture.
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint WantTypeSizeAndChange = 0x1 | 0x200 | 0x80;
    private const int RecordBytes = 256;
    private const int ModeAt = 28;
    private const int SizeAt = 40;
    private const int ChangeSecondsAt = 96;
    private const int ChangeNanosecondsAt = 104;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>The facts of the name, or null when nothing is there.</summary>
    public static FileFacts? Of(string path) => OperatingSystem.IsLinux() && Statx(path) is { } facts ? facts : Portable(path);

    private static FileFacts? Statx(string path)
    {
        var record = new byte[RecordBytes];
        try
        {
            if (statx(AtFdCwd, path, AtSymlinkNoFollow, WantTypeSizeAndChange, record) != 0)
            {
                // Gone, or a kernel or sandbox without statx: the portable look decides.
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        var mode = BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(ModeAt));
        var seconds = BinaryPrimitives.ReadInt64LittleEndian(record.AsSpan(ChangeSecondsAt));
        var nanoseconds = BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(ChangeNanosecondsAt));
        var changed = DateTime.UnixEpoch.AddSeconds(Math.Clamp(seconds, -62_135_596_800L, 253_402_300_799L)).AddTicks(nanoseconds / 100);
        return new FileFacts((mode & TypeMask) == RegularType, BinaryPrimitives.ReadInt64LittleEndian(record.AsSpan(SizeAt)), changed);
    }

    // Elsewhere .NET tells folders, links and (on Windows) devices apart, but not pipes: a pipe has no
    // bytes of its own, so a name without any is passed over too, and an empty file is no save anyway.
    private static FileFacts? Portable(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return null;
        }

        var other = FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device;
        var regular = (info.Attributes & other) == 0 && (OperatingSystem.IsWindows() || info.Length > 0);
        return new FileFacts(regular, info.Length, info.LastWriteTimeUtc);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, uint mask, [Out] byte[] statxbuf);
}
