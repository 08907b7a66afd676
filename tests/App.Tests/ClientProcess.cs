using System.Diagnostics;
using Engine;

namespace App.Tests;

/// <summary>The built client run as a program under the test's display, from a fresh data folder, and its last screen.</summary>
internal static class ClientProcess
{
    public const int Width = 1280, Height = 720;

    /// <summary>Runs the client with <paramref name="args"/> and "--screenshot"; the screen it saved and what it wrote, once it exited with 0.</summary>
    public static (Color32[] Pixels, string Output) Shoot(params string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), $"client-run-{Guid.NewGuid():N}");
        string shot = data + ".png";
        Directory.CreateDirectory(data);
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = BuiltClient.RepositoryRoot() };
            foreach (string a in new[] { BuiltClient.AppPath(), "--data-dir", data }.Concat(args).Concat(["--screenshot", shot]))
                start.ArgumentList.Add(a);
            using Process app = Process.Start(start)!;
            Task<string> stderr = app.StandardError.ReadToEndAsync();
            string output = app.StandardOutput.ReadToEnd() + stderr.Result;
            Assert.True(app.WaitForExit(240_000), "the client did not exit");
            Assert.True(app.ExitCode == 0, output);
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(shot), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return (pixels, output);
        }
        finally
        {
            File.Delete(shot);
            Directory.Delete(data, true);
            if (Directory.Exists(data + ".native")) Directory.Delete(data + ".native", true);
        }
    }
}
