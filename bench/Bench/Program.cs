using Bench;
using BenchmarkDotNet.Running;

if (args is [GameServersProcess.Switch])
{
    GameServersProcess.Serve();
    return;
}
// Run all benchmarks, or pick with --filter; add --job short for a quick pass.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
