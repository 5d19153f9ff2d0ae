using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Marksman.Bench.RaycastBenchmark).Assembly).Run(args);
