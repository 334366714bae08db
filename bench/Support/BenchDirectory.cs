namespace DongXanh.Bench.Support;

/// <summary>A fresh temp directory for one save, removed again when the benchmark is done with it.</summary>
public static class BenchDirectory
{
    /// <summary>Creates a new empty directory under the temp folder.</summary>
    public static string Create(string purpose)
    {
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-bench-" + purpose + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Deletes a directory made by Create; a file still held by the OS is left to the temp cleaner.</summary>
    public static void Delete(string? dir)
    {
        if (dir is null || !Directory.Exists(dir)) return;
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Copies every file of a save directory (database and, if any, its WAL) into a new one.</summary>
    public static string CopyOf(string source, string purpose)
    {
        var dir = Create(purpose);
        foreach (var file in Directory.EnumerateFiles(source))
            if (!file.EndsWith("save.lock", StringComparison.Ordinal)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }
}
