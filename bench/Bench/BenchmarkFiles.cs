using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Client.Foundation;

namespace Bench;

/// <summary>
/// The MD5 of a downloaded code file: the client's file digest against the system's md5sum over the
/// same 50 MB file, which the benchmark writes to a temp folder. Goal: within 1.5 times md5sum.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkFiles
{
    private const int FileSize = 50 * 1024 * 1024;
    private string _folder = "";
    private string _file = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bench-files-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, "code.bin");
        var data = new byte[FileSize];
        new Random(42).NextBytes(data);
        File.WriteAllBytes(_file, data);
        if (Util.GetFileMD5(_file) != Md5Sum().ToUpperInvariant()) throw new InvalidOperationException("The digests differ.");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark(Baseline = true)]
    public string SystemMd5Sum() => Md5Sum();

    [Benchmark]
    public string GetFileMD5() => Util.GetFileMD5(_file);

    private string Md5Sum()
    {
        var start = new ProcessStartInfo("md5sum", new[] { _file }) { RedirectStandardOutput = true, UseShellExecute = false };
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output[..32];
    }
}
