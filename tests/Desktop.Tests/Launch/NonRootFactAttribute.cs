namespace DongXanh.Desktop.Tests.Launch;

/// <summary>A fact about Unix file permissions, which root ignores.</summary>
public sealed class NonRootFactAttribute : FactAttribute
{
    public NonRootFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes do not exist on Windows";
        else if (Environment.UserName == "root") Skip = "root writes through read-only directories";
    }
}
