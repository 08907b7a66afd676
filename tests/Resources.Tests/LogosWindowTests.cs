/*
 * Starts the built client as a separate process showing its logo view, has it save a screenshot,
 * and compares pixels at fixed places with the expected colours. Render runs the process and
 * returns a Shot; Near and Count compare its pixels within a tolerance, and BigLogo turns a
 * position inside a logo into a window pixel. The coordinates depend on the window size and on the
 * layout of the view, so a change to either means working them out again.
 */
using System.Diagnostics;
using Engine;
using TestSupport;

namespace Resources.Tests;

/// <summary>Runs the built app's logo view in a window and reads its screenshot.</summary>
public sealed class LogosWindowTests
{
    const int Width = 1280, Height = 720;

    sealed class Shot
    {
        readonly Color32[] _pixels;

        /// <summary>
        /// The pixels come with the bottom row first, so At flips y: window row 0 is read from row
        /// 719 of the array.
        /// </summary>
        public Shot(Color32[] pixels) => _pixels = pixels;

        /// <summary>The pixel at (x, y) counted from the top-left corner of the window.</summary>
        public Color32 At(int x, int y) => _pixels[(Height - 1 - y) * Width + x];
    }

    static Shot Render()
    {
        string app = Path.Combine(BuiltClient.RepositoryRoot(), "app", "Client.App", "bin", "Release", "net10.0", "Client.App.dll");
        // A fresh name for each run keeps runs at the same time from reading each other's picture
        // or data.
        string shot = Path.Combine(Path.GetTempPath(), $"logos-{Guid.NewGuid():N}.png");
        string data = Path.Combine(Path.GetTempPath(), $"logos-data-{Guid.NewGuid():N}");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { app, "--logos", "--frames", "90", "--screenshot", shot, "--data-dir", data }) start.ArgumentList.Add(a);
            using Process process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the app did not finish");
            // The app's own output serves as the failure message, so a crash shows its reason in
            // the test result.
            Assert.True(process.ExitCode == 0, output);
            // The starting size does not matter: LoadImage resizes the texture to the picture, and
            // the next check compares that size.
            var picture = new Texture2D(2, 2);
            Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
            Assert.Equal((Width, Height), (picture.width, picture.height));
            return new Shot(picture.GetPixels32());
        }
        finally
        {
            File.Delete(shot);
            // Deleting a missing directory throws, unlike deleting a missing file, so only this
            // one needs the check when the app failed early.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Each colour channel may differ by up to 11, which leaves room for blending and rounding.
    /// Alpha is not compared.
    /// </summary>
    static void Near(Color32 expected, Color32 actual)
    {
        Assert.True(Math.Abs(expected.r - actual.r) < 12 && Math.Abs(expected.g - actual.g) < 12 && Math.Abs(expected.b - actual.b) < 12,
            $"expected {expected}, got {actual}");
    }

    static readonly Color32 Grey = new(128, 128, 128, 255);

    static bool IsNear(Color32 a, Color32 b) => Math.Abs(a.r - b.r) < 12 && Math.Abs(a.g - b.g) < 12 && Math.Abs(a.b - b.b) < 12;

    /// <summary>
    /// Counts matching pixels in a square whose top-left corner is (left, top); the far edges are
    /// not included.
    /// </summary>
    static int Count(Shot shot, int left, int top, int size, Color32 colour)
    {
        int n = 0;
        for (int y = top; y < top + size; y++)
            for (int x = left; x < left + size; x++)
                if (IsNear(shot.At(x, y), colour)) n++;
        return n;
    }

    /// <summary>The pixel of a big rendered logo at widget position (u, v), the widget spanning the camera's view.</summary>
    static Color32 BigLogo(Shot shot, int index, float u, float v)
    {
        // A big logo is 408 pixels wide and shows 2.1 units. The logos start at x 20 and repeat
        // every 420 pixels, with their centre 204 pixels in; v grows upwards while window rows
        // grow downwards. Logo 0 at (0.5, 0.6) gives pixel (321, 377).
        const float pixelsPerUnit = 408f / 2.1f;
        return shot.At((int)(20 + index * 420 + 204 + u * pixelsPerUnit), (int)(290 + 204 - v * pixelsPerUnit));
    }

    [WindowFact]
    public void TheLogoViewShowsAtlasSpritesRenderedLogosAndTheDownloadedLogoInTheirColours()
    {
        Shot shot = Render();
        Near(new Color32(26, 74, 179, 255), shot.At(72, 72));
        Near(new Color32(250, 194, 26, 255), shot.At(162, 72));
        Near(new Color32(242, 120, 31, 255), shot.At(252, 72));
        Near(new Color32(219, 31, 38, 255), shot.At(612, 60));
        Near(new Color32(200, 150, 20, 255), shot.At(564, 170));
        Near(new Color32(30, 30, 30, 255), shot.At(564, 204));

        // "1-1-2-3": red base, blue band, gold emblem; "4-3-5-1": gold base, black band, red emblem.
        Near(new Color32(219, 31, 38, 255), BigLogo(shot, 0, 0.5f, 0.6f));
        Near(new Color32(26, 74, 179, 255), BigLogo(shot, 0, -0.55f, 0.55f));
        Near(new Color32(250, 194, 26, 255), BigLogo(shot, 0, 0f, 0f));
        Near(new Color32(250, 194, 26, 255), BigLogo(shot, 1, 0.5f, 0.6f));
        Near(new Color32(20, 20, 26, 255), BigLogo(shot, 1, -0.6f, 0f));
        Near(new Color32(219, 31, 38, 255), BigLogo(shot, 1, 0f, 0f));
        // Only the all-white "2-0-0-0" has the grey outline, small and big.
        Near(new Color32(255, 255, 255, 255), BigLogo(shot, 2, 0.5f, 0.6f));
        // An outline is thin and its edges blend, so the test asks for a minimum number of grey
        // pixels instead of one exact place; the smaller logo needs fewer.
        Assert.True(Count(shot, 860, 290, 408, Grey) > 200);
        Assert.True(Count(shot, 340, 140, 128, Grey) > 20);
        // Counts cannot be negative, so a sum of zero means that none of the four areas has any
        // grey.
        Assert.Equal(0, Count(shot, 20, 290, 408, Grey) + Count(shot, 440, 290, 408, Grey) + Count(shot, 40, 140, 128, Grey) + Count(shot, 190, 140, 128, Grey));
    }
}
