namespace DongXanh.Desktop.Tests.Launch;

/// <summary>
/// A fact that needs a virtual display. Without xvfb-run it is skipped on a developer's machine, but
/// never on CI (CI=true), where a missing display must fail the run rather than hide it.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!IsInstalled && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";
    }

    public static bool IsInstalled => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, "xvfb-run")));
}
