using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains;
using BenchmarkDotNet.Toolchains.DotNetCli;

namespace DongXanh.Bench.Support;

/// <summary>The default configuration, with every job, including those asked for on the command line, built from Bench.csproj.</summary>
public static class BenchConfig
{
    private const string TargetFramework = "net10.0";

    /// <summary>The configuration to hand to the benchmark switcher.</summary>
    public static IConfig Create()
    {
        var toolchain = new Toolchain("Bench.csproj", new BenchProjectGenerator(TargetFramework),
            new DotNetCliBuilder(TargetFramework), new DotNetCliExecutor(customDotNetCliPath: null!));
        // A mutator changes every job rather than adding one, so --job short still decides the counts.
        return DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(toolchain).AsMutator());
    }
}
