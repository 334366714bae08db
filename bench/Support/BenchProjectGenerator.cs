using System.Reflection;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Toolchains.CsProj;

namespace DongXanh.Bench.Support;

/// <summary>
/// Builds each benchmark's own process from bench/Bench.csproj. BenchmarkDotNet would look for a
/// project named after the assembly (DongXanh.Bench.csproj), which this repository does not have.
/// No CLI path, packages folder or runtime version is given, as in BenchmarkDotNet's default toolchain:
/// the dotnet on PATH, the usual packages and the SDK's runtime.
/// </summary>
public sealed class BenchProjectGenerator(string targetFrameworkMoniker)
    : CsProjGenerator(targetFrameworkMoniker, cliPath: null!, packagesPath: null!, runtimeFrameworkVersion: null!, isNetCore: true)
{
    /// <summary>The key of the assembly metadata that Bench.csproj stamps with its own path.</summary>
    public const string ProjectPathKey = "BenchProjectPath";

    /// <inheritdoc />
    protected override FileInfo GetProjectFilePath(Type benchmarkTarget, ILogger logger)
    {
        var path = benchmarkTarget.Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == ProjectPathKey)?.Value;
        return path is not null && File.Exists(path) ? new FileInfo(path) : base.GetProjectFilePath(benchmarkTarget, logger);
    }
}
