using System.Globalization;
using BenchmarkDotNet.Running;
using DongXanh.Bench.Support;

// `--make-farm DIR PLOTS CROPS` writes such a farm, its crops planted now, for measuring the real window
// (see window-memory.sh). Otherwise pick benchmarks with --filter, e.g. `--filter '*' --job short`;
// with no arguments it asks.
if (args is ["--make-farm", var dir, var plots, var crops])
{
    Directory.CreateDirectory(dir);
    FarmSave.Write(dir, int.Parse(plots, CultureInfo.InvariantCulture), int.Parse(crops, CultureInfo.InvariantCulture), DateTime.Now);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(BenchConfig).Assembly).Run(args, BenchConfig.Create());
