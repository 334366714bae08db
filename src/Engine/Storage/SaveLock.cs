namespace DongXanh.Engine.Storage;

/// <summary>
/// Keeps one game per save directory: an exclusively opened lock file, held until disposed.
/// .NET turns FileShare.None into flock on Unix, so a second game, or a second store in
/// this one, cannot take it while we hold it.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private const string FileName = "save.lock";

    private readonly FileStream _file;

    private SaveLock(FileStream file) => _file = file;

    /// <summary>Creates the directory if needed and takes its lock, proving on the way that we can write there.</summary>
    public static SaveLock Acquire(string directory)
    {
        CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        try
        {
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new SaveInUseException(
                $"another Đồng Xanh is already running with save directory {directory}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw ReadOnlySaveFolder.Is(directory)
                ? ReadOnlySaveFolder.Refusal(directory, e)
                : new SaveDirectoryException($"cannot write to save directory {directory}: {e.Message}", e);
        }
    }

    public void Dispose() => _file.Dispose();

    private static void CreateDirectory(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDirectoryException($"cannot create save directory {directory}: {e.Message}", e);
        }
    }

    // flock answers EWOULDBLOCK (11 on Linux, 35 on the BSDs and macOS); Windows answers with
    // a sharing or lock violation (32 or 33) wrapped in an HRESULT.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsLinux() ? e.HResult == 11
        : e.HResult == 35;
}
