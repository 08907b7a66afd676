/*
 * Runs the built client as a separate process and checks the picture it saves. The same match is
 * first drawn in-process to the same frame count; its camera says where pools and digits lie, and
 * its board materials say which digits to expect. Screenshot then launches the client and returns
 * the decoded pixels, which are sampled at those positions. This works only while both runs reach
 * the same state, since nothing in the image itself tells where the camera stood.
 */
using System.Diagnostics;
using Client.Content.Stadium;
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

/// <summary>The screenshot run of the match view, checked where the same frame drawn in-process puts the pools and the board.</summary>
[Collection(LightsStateCollection.Name)]
public sealed class MatchScreenshotTests
{
    /// <summary>
    /// Passed to both runs; the camera and score match only if both stop at the same frame.
    /// </summary>
    const int Frames = 120;

    static Color32[] Screenshot()
    {
        string root = BuiltClient.RepositoryRoot();
        // A fresh Guid keeps the data folder and the image apart from those of other runs.
        string data = Path.Combine(Path.GetTempPath(), $"lights-shot-{Guid.NewGuid():N}");
        string shot = data + ".png";
        Directory.CreateDirectory(data);
        try
        {
            var start = new ProcessStartInfo(Path.Combine(root, "run.sh")) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
            foreach (string a in new[] { "--data-dir", data, "--match", "--frames", Frames.ToString(), "--screenshot", shot }) start.ArgumentList.Add(a);
            using Process run = Process.Start(start)!;
            // Standard error is read in the background while standard output is read here; read
            // one after the other, a full pipe on the unread stream could stall the client.
            Task<string> stderr = run.StandardError.ReadToEndAsync();
            string output = run.StandardOutput.ReadToEnd() + stderr.Result;
            Assert.True(run.WaitForExit(300_000), "the run did not exit");
            Assert.True(run.ExitCode == 0, output);
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(shot), out int w, out int h, out Color32[] pixels));
            // The pixels are indexed with LightsWindow's width, so another size would shift every
            // sample.
            Assert.Equal((LightsWindow.Width, LightsWindow.Height), (w, h));
            return pixels;
        }
        finally
        {
            // Runs on failure too. File.Delete does nothing when the file was never written, so
            // the first error is not hidden by it.
            File.Delete(shot);
            Directory.Delete(data, true);
            if (Directory.Exists(data + ".native")) Directory.Delete(data + ".native", true);
        }
    }

    [WindowFact]
    public void TheScreenshotShowsThePoolsAndTheScoreOnTheBoard()
    {
        var (frames, view) = LightsWindow.Run([Frames]);
        LightsWindow.Frame drawn = frames[Frames];
        StadiumStandNumCountroller board = view.board!;
        int first = BoardDigits.Digit(board._num1Mat!), second = BoardDigits.Digit(board._num2Mat!);
        Assert.Contains(first * 10 + second, view.scores);
        // Wrapped only to hold the pixels; every position below is projected by the drawn frame
        // instead.
        var shot = new LightsWindow.Frame(Screenshot(), view.scene!.MainCamera);

        // The same camera: the screenshot and the drawn frame agree where the floor is open.
        float[] between = LightsWindow.BetweenPools.Where(p => drawn.OnScreen(new Vector3(p.x, 0f, p.y)))
            .Select(p => BrightnessAt(shot, drawn, new Vector3(p.x, 0f, p.y))).ToArray();
        Assert.NotEmpty(between);
        int pools = 0;
        for (int i = 0; i < LightsScene.PoolCentres.Length; i++)
        {
            Vector3 centre = LightsWindow.PoolCentre(i);
            if (!drawn.OnScreen(centre)) continue;
            pools++;
            float pool = BrightnessAt(shot, drawn, centre);
            Assert.True(pool > between.Max() + 0.08f, $"pool {i} at {pool:F2} against {string.Join(" ", between.Select(b => b.ToString("F2")))}");
        }
        Assert.True(pools >= 2, $"only {pools} pools in the shot");

        foreach ((string child, int digit) in new[] { (StadiumStandNumCountroller.FirstDigitChild, first), (StadiumStandNumCountroller.SecondDigitChild, second) })
        {
            Vector3 s = drawn.ToScreen(board.transform.Find(child)!.position);
            // Row times width plus column, y counted from the bottom as in the drawn frame.
            Color seen = shot.Pixels[(int)s.y * LightsWindow.Width + (int)s.x];
            Color32 e = FixturesBoard.DigitColours[digit];
            Assert.True(LightsWindow.Like(seen, e), $"{child} shows {seen} in the shot, not digit {digit}'s {e}");
        }
    }

    // The median floor brightness round a point of the screenshot, placed by the drawn frame's camera.
    static float BrightnessAt(LightsWindow.Frame shot, LightsWindow.Frame drawn, Vector3 floor)
    {
        // Takes 25 samples 0.3 m apart, reaching 0.6 m each way; the middle one, index 12 once
        // sorted, ignores a line or player covering a few.
        var values = new List<float>();
        for (int i = -2; i <= 2; i++)
            for (int j = -2; j <= 2; j++)
            {
                Vector3 s = drawn.ToScreen(floor + new Vector3(i * 0.3f, 0f, j * 0.3f));
                values.Add(LightsWindow.Brightness(shot.Pixels[Math.Clamp((int)s.y, 0, LightsWindow.Height - 1) * LightsWindow.Width + Math.Clamp((int)s.x, 0, LightsWindow.Width - 1)]));
            }
        values.Sort();
        return values[values.Count / 2];
    }
}
