namespace DongXanh.Engine.Tests.Storage;

/// <summary>A theory about file permissions: only Unix has the modes it sets, and root ignores them.</summary>
public sealed class UnixNonRootTheoryAttribute : TheoryAttribute
{
    public UnixNonRootTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes do not exist on Windows";
        }
        else if (Environment.UserName == "root")
        {
            Skip = "root writes through read-only directories";
        }
    }
}
