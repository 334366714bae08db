using BenchmarkDotNet.Running;
using DongXanh.Bench.Support;

// Pick benchmarks with --filter, e.g. `--filter '*' --job short`; with no arguments it asks.
BenchmarkSwitcher.FromAssembly(typeof(BenchConfig).Assembly).Run(args, BenchConfig.Create());
