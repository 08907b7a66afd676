using BenchmarkDotNet.Running;

// Run all benchmarks, or pick with --filter; add --job short for a quick pass.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
