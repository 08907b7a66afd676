/*
 * Runs the built client as a process of its own and checks the screenshot it writes. Shoot starts
 * it for a number of frames, waits for it to end, decodes the picture and removes the file. With
 * no scene objects at hand to ask for their place, the test works out its sample points from the
 * template's constants, as offsets from the screen centre.
 */
using System.Diagnostics;
using Engine;
using S = Client.Content.Timeline.TimelineSampleTemplate;
using TestSupport;

namespace Timeline.Tests.Window;

/// <summary>The built client itself: "--timeline --frames N --screenshot FILE" under the test's display.</summary>
[Collection(TimelineCollection.Name)]
public class TimelineViewProcessTests
{
    const int Width = 1280, Height = 720;

    static Color32[] Shoot(int frames)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"timeline-view-{Guid.NewGuid():N}.png");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            // Each entry is passed as one argument, so a path with spaces needs no quoting. The
            // size given here must agree with Width and Height, which the decoded picture is
            // checked against.
            foreach (string a in new[] { BuiltClient.AppPath(), "--timeline", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--width", "1280", "--height", "720" })
                start.ArgumentList.Add(a);
            using Process app = Process.Start(start)!;
            string output = app.StandardOutput.ReadToEnd() + app.StandardError.ReadToEnd();
            Assert.True(app.WaitForExit(120_000), "the client did not exit");
            // The client's own output becomes the failure message, so a crash can be read from the
            // test log.
            Assert.True(app.ExitCode == 0, output);
            Assert.True(global::Engine.ImageCodec.TryDecode(File.ReadAllBytes(shot), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return pixels;
        }
        finally
        {
            File.Delete(shot);
        }
    }

    // Rows run from the bottom, as the canvas measures; the sample's parts sit around the screen centre.
    static Color At(Color32[] pixels, Vector2 fromCentre) =>
        pixels[(int)(Height / 2 + fromCentre.y) * Width + (int)(Width / 2 + fromCentre.x)];

    static bool Near(Color c, Color e) => MathF.Abs(c.r - e.r) < 0.1f && MathF.Abs(c.g - e.g) < 0.1f && MathF.Abs(c.b - e.b) < 0.1f;

    [WindowFact]
    public void TheTimelineViewShowsFrameThirtyAndFrameOneHundredFifty()
    {
        Color32[] a = Shoot(30);
        Color32[] b = Shoot(150);
        // Half the width is subtracted to reach the bar's left edge, then the wanted share is
        // added. For a bar 300 wide, a third lies at -150 + 100 = -50 from its centre and 0.76 at
        // -150 + 228 = 78.
        Vector2 thirdOfBar = S.BarPosition + new Vector2(-S.BarSize.x / 2f + S.BarSize.x / 3f, 0f);
        Vector2 threeQuarters = S.BarPosition + new Vector2(-S.BarSize.x / 2f + S.BarSize.x * 0.76f, 0f);
        Assert.True(Near(At(a, S.BadgePosition), S.BadgeFrom), "badge red at frame 30");
        Assert.True(Near(At(b, S.BadgePosition), S.BadgeTo), "badge blue at frame 150");
        Assert.False(Near(At(a, thirdOfBar), S.BarColor), "bar under a third");
        Assert.True(Near(At(b, threeQuarters), S.BarColor), "bar over three quarters");
        // The star has to be absent first, so that finding it at frame 150 shows the timeline
        // brought it in.
        Assert.False(Near(At(a, S.StarPosition), new Color(1f, 0.85f, 0.2f, 1f)), "no star yet");
        Assert.True(Near(At(b, S.StarPosition), new Color(1f, 0.85f, 0.2f, 1f)), "star shown");
        Assert.True(b.Count(p => Near(p, S.SparksColor)) > 50, "sparks shown at frame 150");
    }
}
