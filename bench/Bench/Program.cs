using Bench;
using BenchmarkDotNet.Running;

if (ServerProcess.ServeIfAsked(args)) return;
// Run all benchmarks, or pick with --filter; add --job short for a quick pass.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
