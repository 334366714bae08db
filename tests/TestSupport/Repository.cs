namespace DongXanh.TestSupport;

/// <summary>The repository the tests were built from, for the files they hold to the code (the README, recorded rows).</summary>
public static class Repository
{
    /// <summary>The repository's root: the first folder above the tests' output that holds the solution.</summary>
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "DongXanh.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
        }
    }
}
