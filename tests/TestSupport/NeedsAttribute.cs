using Xunit;
using Xunit.Sdk;

namespace DongXanh.TestSupport;

/// <summary>
/// A fact, or a theory when the test takes data, that is skipped with the reason when the machine lacks
/// what the test needs. This is the one way a test here is skipped.
/// </summary>
[XunitTestCaseDiscoverer("DongXanh.TestSupport.NeedsDiscoverer", "DongXanh.TestSupport")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class NeedsAttribute : FactAttribute
{
    public NeedsAttribute(Need need) => Skip = MissingReason(need);

    /// <summary>Whether xvfb-run is on the PATH.</summary>
    public static bool HasXvfbRun => OnPath("xvfb-run");

    private static bool OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, program)));

    private static string? MissingReason(Need need) => need switch
    {
        Need.UnixNonRoot when OperatingSystem.IsWindows() => "Unix file modes do not exist on Windows",
        Need.UnixNonRoot when Environment.UserName == "root" => "root writes through read-only directories",
        Need.Display when !HasXvfbRun && Environment.GetEnvironmentVariable("CI") != "true" =>
            "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)",
        Need.SqliteShell when !OnPath("sqlite3") && Environment.GetEnvironmentVariable("CI") != "true" =>
            "SQLite's shell is not installed (apt-get install sqlite3)",
        _ => null,
    };
}
