using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Bench.Primitives.PrimitiveBenchmarks).Assembly).Run(args);
