using System.Diagnostics;
using Engine;
using Engine.GraphicsTests.Window;

namespace Resources.Tests;

/// <summary>Runs the built app's logo view in a window and reads its screenshot.</summary>
public sealed class LogosWindowTests
{
    const int Width = 1280, Height = 720;

    sealed class Shot
    {
        readonly Color32[] _pixels;

        public Shot(Color32[] pixels) => _pixels = pixels;

        /// <summary>The pixel at (x, y) counted from the top-left corner of the window.</summary>
        public Color32 At(int x, int y) => _pixels[(Height - 1 - y) * Width + x];
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Client.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("not inside the repository");
    }

    static Shot Render()
    {
        string app = Path.Combine(RepositoryRoot(), "app", "Client.App", "bin", "Release", "net10.0", "Client.App.dll");
        string shot = Path.Combine(Path.GetTempPath(), $"logos-{Guid.NewGuid():N}.png");
        string data = Path.Combine(Path.GetTempPath(), $"logos-data-{Guid.NewGuid():N}");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { app, "--logos", "--frames", "90", "--screenshot", shot, "--data-dir", data }) start.ArgumentList.Add(a);
            using Process process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the app did not finish");
            Assert.True(process.ExitCode == 0, output);
            Assert.True(PngCodec.TryDecode(File.ReadAllBytes(shot), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return new Shot(pixels);
        }
        finally
        {
            File.Delete(shot);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    static void Near(Color32 expected, Color32 actual)
    {
        Assert.True(Math.Abs(expected.r - actual.r) < 12 && Math.Abs(expected.g - actual.g) < 12 && Math.Abs(expected.b - actual.b) < 12,
            $"expected {expected}, got {actual}");
    }

    [WindowFact]
    public void TheLogoViewShowsAtlasSpritesAndTheDownloadedLogoInTheirColours()
    {
        Shot shot = Render();
        Near(new Color32(26, 74, 179, 255), shot.At(72, 72));
        Near(new Color32(250, 194, 26, 255), shot.At(162, 72));
        Near(new Color32(242, 120, 31, 255), shot.At(252, 72));
        Near(new Color32(219, 31, 38, 255), shot.At(612, 60));
        Near(new Color32(200, 150, 20, 255), shot.At(564, 170));
        Near(new Color32(30, 30, 30, 255), shot.At(564, 204));
    }
}
